/*
 * Carries a load's progress figure together with the request it belongs to, in an object borrowed
 * from ReferencePool. Create must set each property because the instance may be a used one, and
 * Clear undoes exactly those assignments.
 */
namespace Velmora.UI;

/// <summary>Progress of an open's template load; the page manager raises none of these.</summary>
public sealed class OpenPageUpdateEventArgs : VelmoraEventArgs
{
    public int SerialId { get; set; }

    public string? UIFormAssetName { get; set; }

    public string? UIGroupName { get; set; }

    public bool PauseCoveredUIForm { get; set; }

    public float Progress { get; set; }

    public object? UserData { get; set; }

    public static OpenPageUpdateEventArgs Create(
        int serialId, string uiFormAssetName, string uiGroupName, bool pauseCoveredUIForm, float progress, object? userData)
    {
        OpenPageUpdateEventArgs e = ReferencePool.Acquire<OpenPageUpdateEventArgs>();
        e.SerialId = serialId;
        e.UIFormAssetName = uiFormAssetName;
        e.UIGroupName = uiGroupName;
        e.PauseCoveredUIForm = pauseCoveredUIForm;
        e.Progress = progress;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        UIFormAssetName = null;
        UIGroupName = null;
        PauseCoveredUIForm = false;
        Progress = 0f;
        // Without this the idle pooled object would keep the caller's data reachable until its
        // next use.
        UserData = null;
    }
}
