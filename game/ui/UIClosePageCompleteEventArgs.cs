/*
 * Carries the details of a closed page in a pooled event object, filled by Create from the page
 * manager's own arguments and emptied by Clear.
 */
using Velmora;
using Velmora.Event;
using Velmora.UI;

namespace Game.UI;

/// <summary>A page was closed: the page component's re-raise of the page manager's event through the event module.</summary>
public sealed class UIClosePageCompleteEventArgs : GameEventArgs
{
    public static readonly int EventId = TypeIdentity.Of<UIClosePageCompleteEventArgs>();

    public int SerialId { get; private set; }

    public string? PageAssetName { get; private set; }

    public IPageGroup? PageGroup { get; private set; }

    public object? UserData { get; private set; }

    public static UIClosePageCompleteEventArgs Create(ClosePageCompleteEventArgs e)
    {
        // Taken from the pool rather than constructed, so every property must be assigned here.
        UIClosePageCompleteEventArgs args = ReferencePool.Acquire<UIClosePageCompleteEventArgs>();
        args.SerialId = e.SerialId;
        args.PageAssetName = e.PageAssetName;
        args.PageGroup = e.PageGroup;
        args.UserData = e.UserData;
        return args;
    }

    /// <summary>
    /// Drops the group and user data references, so an instance kept for reuse does not hold them
    /// in memory.
    /// </summary>
    public override void Clear()
    {
        SerialId = 0;
        PageAssetName = null;
        PageGroup = null;
        UserData = null;
    }
}
