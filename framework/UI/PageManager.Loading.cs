/*
 * Finishes an asynchronous open when the resource manager calls back. The callback unpacks the
 * OpenPageInfo sent as user data and branches to the loaded or the failed path, and both first
 * check whether the serial id was cancelled. A loaded template becomes a registered instance and
 * goes on to InternalOpenPage; a failure reaches the failure event, or is thrown when nobody
 * subscribed.
 */
using System.Runtime.ExceptionServices;
using Host.Assets;

namespace Velmora.UI;

/// <summary>The end of an asynchronous open: the template arrived, failed, or its open was cancelled meanwhile.</summary>
public sealed partial class PageManager
{
    private void LoadAssetCompleteCallback(OperationHandle opHandle, string uiFormAssetName, float duration, object? userData)
    {
        if (userData is not OpenPageInfo info)
        {
            throw new VelmoraException("Open UI form info is invalid.");
        }

        try
        {
            if (opHandle.IsValid() && opHandle.Status == OperationStatus.Succeeded)
            {
                OnTemplateLoaded(uiFormAssetName, opHandle.Result, duration, info);
            }
            else
            {
                // An invalid handle is not asked for its status or exception; both texts then read
                // "Invalid".
                bool valid = opHandle.IsValid();
                OnTemplateLoadFailed(
                    uiFormAssetName,
                    valid ? opHandle.Status.ToString() : "Invalid",
                    valid ? opHandle.OperationException?.Message ?? "Unknown error" : "Invalid",
                    info);
            }
        }
        finally
        {
            // Runs after the whole open, page calls included, because both paths read the record
            // until their end.
            ReferencePool.Release(info);
        }
    }

    private void OnTemplateLoaded(string pageAssetName, object? pageAsset, float duration, OpenPageInfo info)
    {
        // A cancelled open ends here without an event: the template goes straight back, with null
        // for the instance that was never made.
        if (m_PagesToReleaseOnLoad.Remove(info.SerialId))
        {
            if (pageAsset is not null)
            {
                m_PageHelper!.ReleasePage(pageAsset, null);
            }

            return;
        }

        m_PagesBeingLoaded.Remove(info.SerialId);
        object? pageInstance = null;
        PageInstanceObject instanceObject;
        try
        {
            // A missing template is passed on as null, so that RegisterNewInstance throws and the
            // catch below reports it.
            pageInstance = pageAsset is null ? null : m_PageHelper!.InstantiatePage(pageAsset);
            instanceObject = RegisterNewInstance(pageAssetName, pageAsset, pageInstance);
        }
        catch (Exception exception)
        {
            // The request has left the loading set: report it as failed, as a failed bring-up is, instead of losing
            // it, and give the loaded template (and any instance) back.
            if (pageAsset is not null)
            {
                m_PageHelper!.ReleasePage(pageAsset, pageInstance);
            }

            if (m_OpenPageFailureEventHandler is null)
            {
                // Rethrows from here with the stack trace of the first throw kept.
                ExceptionDispatchInfo.Throw(exception);
            }

            RaiseOpenPageFailure(info.SerialId, pageAssetName, info.PageGroup.Name, info.PauseCoveredPage, exception.ToString(), info.UserData);
            return;
        }

        // Stays outside the try: the pooled instance now owns the template, and InternalOpenPage
        // handles its own failures.
        InternalOpenPage(
            info.SerialId, pageAssetName, info.PageGroup, instanceObject.Target!, info.PauseCoveredPage, true, duration, info.UserData);
    }

    private void OnTemplateLoadFailed(string pageAssetName, string status, string errorMessage, OpenPageInfo info)
    {
        if (m_PagesToReleaseOnLoad.Remove(info.SerialId))
        {
            return;
        }

        m_PagesBeingLoaded.Remove(info.SerialId);
        string message = Utility.Text.Format(
            "Load UI form failure, asset name '{0}', status '{1}', error message '{2}'.", pageAssetName, status, errorMessage);
        if (m_OpenPageFailureEventHandler is null)
        {
            throw new VelmoraException(message);
        }

        RaiseOpenPageFailure(info.SerialId, pageAssetName, info.PageGroup.Name, info.PauseCoveredPage, message, info.UserData);
    }
}
