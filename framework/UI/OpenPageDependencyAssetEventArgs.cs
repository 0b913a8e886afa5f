/*
 * Carries one dependency-load notice in a pooled object. Create takes an instance from
 * ReferencePool and fills it, and Clear empties it for the next use. A subscriber that needs a
 * value after the event must copy it out, since the same object can be handed out again with other
 * values.
 */
namespace Velmora.UI;

/// <summary>A dependency of an open's template was loaded; the page manager raises none of these.</summary>
public sealed class OpenPageDependencyAssetEventArgs : VelmoraEventArgs
{
    public int SerialId { get; set; }

    public string? UIFormAssetName { get; set; }

    public string? UIGroupName { get; set; }

    public bool PauseCoveredUIForm { get; set; }

    public string? DependencyAssetName { get; set; }

    public int LoadedCount { get; set; }

    public int TotalCount { get; set; }

    public object? UserData { get; set; }

    public static OpenPageDependencyAssetEventArgs Create(
        int serialId, string pageAssetName, string pageGroupName, bool pauseCoveredPage, string dependencyAssetName,
        int loadedCount, int totalCount, object? userData)
    {
        // The acquired instance may have served before, so each property is assigned here; a
        // property added later needs a line here and in Clear.
        OpenPageDependencyAssetEventArgs e = ReferencePool.Acquire<OpenPageDependencyAssetEventArgs>();
        e.SerialId = serialId;
        e.UIFormAssetName = pageAssetName;
        e.UIGroupName = pageGroupName;
        e.PauseCoveredUIForm = pauseCoveredPage;
        e.DependencyAssetName = dependencyAssetName;
        e.LoadedCount = loadedCount;
        e.TotalCount = totalCount;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        UIFormAssetName = null;
        UIGroupName = null;
        PauseCoveredUIForm = false;
        DependencyAssetName = null;
        LoadedCount = 0;
        TotalCount = 0;
        UserData = null;
    }
}
