/*
 * Reports a failed open through a pooled object that Create fills and Clear empties. The page
 * manager releases it in a finally block right after the handlers ran, so a subscriber must copy
 * what it wants to keep.
 */
namespace Velmora.UI;

/// <summary>An open failed; pooled, and cleared as soon as every subscriber has seen it.</summary>
public sealed class OpenPageFailureEventArgs : VelmoraEventArgs
{
    public int SerialId { get; set; }

    public string? UIFormAssetName { get; set; }

    public string? PageGroupName { get; set; }

    public bool PauseCoveredPage { get; set; }

    /// <summary>
    /// Either the formatted load failure with asset name, status and message, or the full text of
    /// the exception that stopped the bring-up.
    /// </summary>
    public string? ErrorMessage { get; set; }

    public object? UserData { get; set; }

    public static OpenPageFailureEventArgs Create(
        int serialId, string uiFormAssetName, string uiGroupName, bool pauseCoveredUIForm, string errorMessage, object? userData)
    {
        OpenPageFailureEventArgs e = ReferencePool.Acquire<OpenPageFailureEventArgs>();
        e.SerialId = serialId;
        e.UIFormAssetName = uiFormAssetName;
        e.PageGroupName = uiGroupName;
        e.PauseCoveredPage = pauseCoveredUIForm;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        UIFormAssetName = null;
        PageGroupName = null;
        PauseCoveredPage = false;
        ErrorMessage = null;
        UserData = null;
    }
}
