/*
 * Stands in for a real provider by answering from an in-memory address table, with no asset store
 * or engine frame involved. With fills the table, and Calls keeps one line per call in call order,
 * such as "Load " plus the address, so a test can check what was asked for and in which order.
 */
using Game.Assets;
using Host;
using Host.Assets;

namespace Game.Tests.Assets;

/// <summary>A provider that knows a fixed set of addresses and writes down every call the facade makes.</summary>
internal sealed class RecordingProvider : IResourceProvider
{
    private readonly Dictionary<string, EngineObject?> _assets = new(StringComparer.Ordinal);

    public List<string> Calls { get; } = [];

    /// <summary>Makes the address known; a null asset is known but loads as nothing.</summary>
    public RecordingProvider With(string address, EngineObject? asset)
    {
        _assets[address] = asset;
        return this;
    }

    public T? LoadAssetSync<T>(string address, SceneObject? attach)
        where T : EngineObject
    {
        Calls.Add("Load " + address);
        // An unknown address, a known null and an asset of another type all give null; HasAsset is
        // what tells the first two apart.
        return _assets.GetValueOrDefault(address) as T;
    }

    public void LoadAssetsSyncByLabel<T>(string label, Dictionary<string, T?> preloadedObjects)
        where T : EngineObject => Calls.Add("Label " + label);

    public Task<T?> LoadAssetAsync<T>(string address, SceneObject? attach)
        where T : EngineObject
    {
        Calls.Add("Task " + address);
        return Task.FromResult(_assets.GetValueOrDefault(address) as T);
    }

    public void LoadAssetAsync<T>(string address, SceneObject? attach, Action<T?>? callback)
        where T : EngineObject
    {
        Calls.Add("Callback " + address);
        // The callback runs before the method returns, so no frame is needed.
        callback?.Invoke(_assets.GetValueOrDefault(address) as T);
    }

    public SceneObject? Instantiate(EngineObject? template, Transform? parent, bool instantiateInWorldSpace)
    {
        Calls.Add("Instantiate " + (template?.Name ?? "nothing"));
        // The template itself is returned, not a clone, so a test can compare references.
        return template as SceneObject;
    }

    /// <summary>
    /// Forwarding leaves one "Instantiate" line for either overload; position and rotation are
    /// dropped.
    /// </summary>
    public SceneObject? Instantiate(EngineObject? template, Vector3 position, Quaternion rotation) =>
        Instantiate(template, null, false);

    public bool HasAsset(string address)
    {
        Calls.Add("Has " + address);
        return _assets.ContainsKey(address);
    }

    public void Unload<T>(T asset)
        where T : EngineObject => Calls.Add("Unload " + asset.Name);

    public void Unload(OperationHandle handle) => Calls.Add("Unload handle");

    public bool UnloadSceneObject(SceneObject? sceneObject)
    {
        Calls.Add("UnloadSceneObject");
        return true;
    }
}
