using System.Collections;
using Game.App;
using Host;
using Host.Assets;

namespace Game.Assets;

/// <summary>
/// The provider over the built-in resource folder, in place until the addressable content is initialised. It knows
/// no address (<see cref="HasAsset"/> is always false), so loads through the facade find nothing while it is in place.
/// The attach object is ignored.
/// </summary>
public sealed class LegacyProvider : IResourceProvider
{
    private const string NotSupported = "Legacy Provider nonsupport, Please use AddressableProvider";

    public T? LoadAssetSync<T>(string address, SceneObject? attach)
        where T : EngineObject => BuiltinResources.Load<T>(address);

    public void LoadAssetsSyncByLabel<T>(string label, Dictionary<string, T?> preloadedObjects)
        where T : EngineObject => throw new Exception(NotSupported);

    /// <summary>The load runs as a routine on the global host object, so the task is never complete on return.</summary>
    public Task<T?> LoadAssetAsync<T>(string address, SceneObject? attach)
        where T : EngineObject
    {
        var source = new TaskCompletionSource<T?>();
        var handle = GlobalObject.Instance.StartRoutine(LoadRoutine(address, source));
        if (handle.IsNone && !source.Task.IsCompleted)
        {
            // Without a running engine there is no frame to finish the load in; a task that never ends would hang its awaiter.
            source.SetException(new InvalidOperationException($"The built-in load of '{address}' needs a running engine."));
        }

        return source.Task;
    }

    public void LoadAssetAsync<T>(string address, SceneObject? attach, Action<T?>? callback)
        where T : EngineObject
    {
        if (Engine.Current is null)
        {
            throw new InvalidOperationException($"The built-in load of '{address}' needs a running engine.");
        }

        var request = BuiltinResources.LoadAsync<T>(address);
        request.Completed += completed => callback?.Invoke(completed.Asset as T);
    }

    public SceneObject? Instantiate(EngineObject? template, Transform? parent, bool instantiateInWorldSpace) =>
        EngineObject.Instantiate(template!, parent, instantiateInWorldSpace) as SceneObject;

    public SceneObject? Instantiate(EngineObject? template, Vector3 position, Quaternion rotation) =>
        EngineObject.Instantiate(template!, position, rotation) as SceneObject;

    public bool HasAsset(string address) => false;

    public void Unload<T>(T asset)
        where T : EngineObject => BuiltinResources.UnloadAsset(asset);

    public void Unload(OperationHandle handle) => throw new Exception(NotSupported);

    public bool UnloadSceneObject(SceneObject? sceneObject)
    {
        EngineObject.Destroy(sceneObject);
        return true;
    }

    /// <summary>Addresses load through the addressable provider only.</summary>
    public SceneObject? InstantiateSceneObject(string address, Transform? parent, bool instantiateInWorldSpace) =>
        throw new Exception(NotSupported);

    private static IEnumerator LoadRoutine<T>(string path, TaskCompletionSource<T?> source)
        where T : EngineObject
    {
        var request = BuiltinResources.LoadAsync<T>(path);
        yield return request;
        source.SetResult(request.Asset as T);
    }
}
