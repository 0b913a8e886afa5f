using Host;
using Host.Assets;

namespace Game.Assets;

/// <summary>
/// The back end that loads, clones and releases assets for <see cref="ResourceMgr"/>. The attach object is an
/// optional scene object that will hold the loaded asset (the image that shows a loaded sprite, for example).
/// </summary>
public interface IResourceProvider
{
    T? LoadAssetSync<T>(string address, SceneObject? attach)
        where T : EngineObject;

    /// <summary>Fills <paramref name="preloadedObjects"/> with every asset of the label, by primary key.</summary>
    void LoadAssetsSyncByLabel<T>(string label, Dictionary<string, T?> preloadedObjects)
        where T : EngineObject;

    /// <summary>A task that completes with the asset, or with nothing when the load failed.</summary>
    Task<T?> LoadAssetAsync<T>(string address, SceneObject? attach)
        where T : EngineObject;

    /// <summary>Loads the asset and hands it (or nothing) to the callback.</summary>
    void LoadAssetAsync<T>(string address, SceneObject? attach, Action<T?>? callback)
        where T : EngineObject;

    SceneObject? Instantiate(EngineObject? template, Transform? parent, bool instantiateInWorldSpace);

    SceneObject? Instantiate(EngineObject? template, Vector3 position, Quaternion rotation);

    bool HasAsset(string address);

    void Unload<T>(T asset)
        where T : EngineObject;

    /// <summary>Releases an operation handle of the addressable-asset stand-in.</summary>
    void Unload(OperationHandle handle);

    bool UnloadSceneObject(SceneObject? sceneObject);
}
