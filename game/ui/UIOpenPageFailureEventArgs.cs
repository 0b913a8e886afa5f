/*
 * Carries the details of a failed open in a pooled event object, filled by Create from the page
 * manager's own arguments and emptied by Clear.
 */
using Velmora;
using Velmora.Event;
using Velmora.UI;

namespace Game.UI;

/// <summary>An open failed: the page component's re-raise of the page manager's event through the event module.</summary>
public sealed class UIOpenPageFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = TypeIdentity.Of<UIOpenPageFailureEventArgs>();

    public int SerialId { get; private set; }

    public string? PageAssetName { get; private set; }

    public string? PageGroupName { get; private set; }

    public bool PauseCoveredPage { get; private set; }

    public string? ErrorMessage { get; private set; }

    public object? UserData { get; private set; }

    public static UIOpenPageFailureEventArgs Create(OpenPageFailureEventArgs e)
    {
        // A pooled instance may have been used before, so a property added to this class must be
        // assigned here and reset in Clear.
        UIOpenPageFailureEventArgs args = ReferencePool.Acquire<UIOpenPageFailureEventArgs>();
        args.SerialId = e.SerialId;
        // The manager's arguments call the asset name UIFormAssetName; it is the same value under
        // another name.
        args.PageAssetName = e.UIFormAssetName;
        args.PageGroupName = e.PageGroupName;
        args.PauseCoveredPage = e.PauseCoveredPage;
        args.ErrorMessage = e.ErrorMessage;
        args.UserData = e.UserData;
        return args;
    }

    /// <summary>
    /// Returns each property to its default, so no message or user data carries over to the next
    /// failure.
    /// </summary>
    public override void Clear()
    {
        SerialId = 0;
        PageAssetName = null;
        PageGroupName = null;
        PauseCoveredPage = false;
        ErrorMessage = null;
        UserData = null;
    }
}
