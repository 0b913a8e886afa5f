using Game.Foundation;
using Host;
using Host.Assets;

namespace Game.Assets;

public sealed partial class AddressableProvider
{
    /// <summary>
    /// After every load: with <see cref="ABMode"/> on and the load succeeded, counts a fresh load and records the
    /// address on the attach object's holder (counted), or on the template's own holder for its clones to copy.
    /// </summary>
    public void LoadSuccessHandle(string address, SceneObject? attach, OperationHandle handle, object? result, bool hasCacheAsset)
    {
        if (!ABMode || handle.Status != OperationStatus.Succeeded)
        {
            return;
        }

        if (!hasCacheAsset)
        {
            ResourceMgr.Instance.AddLoadCount(address, handle);
        }

        if (attach != null)
        {
            HolderOf(attach).AddBundleInfo(address, handle, DestroyBundle.SceneObjectType);
        }
        else if (result is SceneObject template)
        {
            var holder = HolderOf(template);
            holder.Reset();
            holder.AddBundleInfo(address, handle, DestroyBundle.ObjectType);
        }
        else
        {
            Logger.Error("--loadSuccessHandle-->" + address);
        }
    }

    /// <summary>After every clone: a clone that copied its template's uncounted holder takes the records as counted.</summary>
    public void AddBundleInfoForSceneObject(EngineObject? template, SceneObject? clone)
    {
        if (!ABMode || template is not SceneObject templateObject || template == null)
        {
            return;
        }

        var cloneHolder = clone == null ? null : clone.GetComponent<DestroyBundle>();
        if (cloneHolder != null && cloneHolder.FlagType == DestroyBundle.ObjectType)
        {
            cloneHolder.AddBundleInfos(templateObject.GetComponent<DestroyBundle>(), DestroyBundle.SceneObjectType);
        }
    }

    private static DestroyBundle HolderOf(SceneObject sceneObject) =>
        sceneObject.GetComponent<DestroyBundle>() ?? sceneObject.AddComponent<DestroyBundle>();
}
