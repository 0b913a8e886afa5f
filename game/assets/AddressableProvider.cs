using Game.Foundation;
using Host;
using Host.Assets;
using Velmora;

namespace Game.Assets;

/// <summary>
/// The provider over the addressable-asset stand-in, installed by <see cref="ResourceMgr.Init"/>. With
/// <see cref="ABMode"/> on, successful loads are counted and recorded on holder components so that an address is
/// released when its last holder goes; nothing in the game turns it on.
/// </summary>
public sealed partial class AddressableProvider : IResourceProvider
{
    public bool ABMode;

    public T? LoadAssetSync<T>(string address, SceneObject? attach)
        where T : EngineObject
    {
        var recorded = ResourceMgr.Instance.GetAsyncOperationHandleResult<T>(address);
        OperationHandle handle;
        if (recorded is { } cached)
        {
            handle = cached;
        }
        else
        {
            handle = AssetSystem.LoadAssetAsync<T>(address);
            handle.WaitForCompletion();
        }

        var result = handle.Result as T;
        LoadSuccessHandle(address, attach, handle, result, recorded.HasValue);
        return result;
    }

    /// <summary>The first location of a primary key wins; the assets stay loaded (their handles are not released).</summary>
    public void LoadAssetsSyncByLabel<T>(string label, Dictionary<string, T?> preloadedObjects)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(preloadedObjects);
        var locationsHandle = AssetSystem.LoadResourceLocationsAsync(label, typeof(T));
        var locations = locationsHandle.WaitForCompletion() ?? [];
        var kept = new Dictionary<string, OperationHandle>(StringComparer.Ordinal);
        foreach (var location in locations)
        {
            if (!kept.ContainsKey(location.PrimaryKey))
            {
                kept.Add(location.PrimaryKey, AssetSystem.LoadAssetAsync<T>(location));
            }
        }

        var handles = new List<OperationHandle>(kept.Count);
        handles.AddRange(kept.Values);
        AssetSystem.CreateGroupOperation(handles, releaseOnCompletion: false).WaitForCompletion();
        foreach (var (key, handle) in kept)
        {
            preloadedObjects.Add(key, handle.Result as T);
        }

        handles.Clear();
        kept.Clear();
        AssetSystem.Release(locationsHandle);
    }

    /// <summary>Complete on return for a recorded handle; otherwise completes when the load's completion is raised.</summary>
    public Task<T?> LoadAssetAsync<T>(string address, SceneObject? attach)
        where T : EngineObject
    {
        var source = new TaskCompletionSource<T?>();
        var record = new LoadRecord<T>(this, address, attach, source, null);
        record.Start();
        return source.Task;
    }

    /// <summary>Runs the callback before returning for a recorded handle; otherwise when the load's completion is raised.</summary>
    public void LoadAssetAsync<T>(string address, SceneObject? attach, Action<T?>? callback)
        where T : EngineObject
    {
        var record = new LoadRecord<T>(this, address, attach, null, callback);
        record.Start();
    }

    public SceneObject? Instantiate(EngineObject? template, Transform? parent, bool instantiateInWorldSpace)
    {
        if (template == null)
        {
            return null;
        }

        var clone = EngineObject.Instantiate(template, parent, instantiateInWorldSpace) as SceneObject;
        AddBundleInfoForSceneObject(template, clone);
        return clone;
    }

    public SceneObject? Instantiate(EngineObject? template, Vector3 position, Quaternion rotation)
    {
        if (template == null)
        {
            return null;
        }

        var clone = EngineObject.Instantiate(template, position, rotation) as SceneObject;
        AddBundleInfoForSceneObject(template, clone);
        return clone;
    }

    /// <summary>Whether some resource locator knows the address for any type; a locator that fails is logged and answers no.</summary>
    public bool HasAsset(string address)
    {
        try
        {
            foreach (var locator in AssetSystem.ResourceLocators)
            {
                if (locator.Locate(address, typeof(object), out _))
                {
                    return true;
                }
            }
        }
        catch (Exception exception)
        {
            Logger.Error(Utility.Text.Format("--HasAsset-->{0},{1}", address, exception.Message));
        }

        return false;
    }

    public void Unload<T>(T asset)
        where T : EngineObject => AssetSystem.Release(asset);

    public void Unload(OperationHandle handle) => AssetSystem.Release(handle);

    public bool UnloadSceneObject(SceneObject? sceneObject) => AssetSystem.ReleaseInstance(sceneObject);
}
