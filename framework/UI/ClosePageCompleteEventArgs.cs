/*
 * Carries the details of one closed page to event subscribers, in an instance that Create takes
 * from the reference pool and fills completely.
 */
namespace Velmora.UI;

/// <summary>A page was closed; pooled, and cleared as soon as every subscriber has seen it.</summary>
public sealed class ClosePageCompleteEventArgs : VelmoraEventArgs
{
    public int SerialId { get; set; }

    public string? PageAssetName { get; set; }

    public IPageGroup? PageGroup { get; set; }

    public object? UserData { get; set; }

    public static ClosePageCompleteEventArgs Create(int serialId, string uiFormAssetName, IPageGroup pageGroup, object? userData)
    {
        ClosePageCompleteEventArgs e = ReferencePool.Acquire<ClosePageCompleteEventArgs>();
        e.SerialId = serialId;
        e.PageAssetName = uiFormAssetName;
        e.PageGroup = pageGroup;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        // Dropping the references keeps an idle pooled instance from holding the group and user
        // data alive.
        SerialId = 0;
        PageAssetName = null;
        PageGroup = null;
        UserData = null;
    }
}
