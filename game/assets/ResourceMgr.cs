using System.Diagnostics.CodeAnalysis;
using Host;
using Host.Assets;

namespace Game.Assets;

/// <summary>
/// The single entry point for loading assets, cloning templates and releasing them. Addresses under the
/// local-resources folder are shortened, the current language's folder is tried first, and the provider does the
/// work: the <see cref="LegacyProvider"/> until <see cref="Init"/>, the <see cref="AddressableProvider"/> after it.
/// Main thread only.
/// </summary>
public sealed partial class ResourceMgr
{
    private const string LocalResourcesPrefix = "Assets/LocalResources/";

    private IResourceProvider? _resourceProvider;

    private ResourceMgr()
    {
    }

    public static ResourceMgr Instance { get; private set; } = new();

    /// <summary>Name of the current language's folder ("ENG"); none until the language lookup sets it.</summary>
    public string? LanguageType { get; set; }

    /// <summary>The current provider; a <see cref="LegacyProvider"/> is made on first need.</summary>
    [AllowNull]
    public IResourceProvider ResourceProvider
    {
        get => _resourceProvider ??= new LegacyProvider();
        set => _resourceProvider = value;
    }

    /// <summary>Installs a new addressable provider and starts the content's initialisation; wait for the handle before loading.</summary>
    public OperationHandle<IResourceLocator> Init()
    {
        _resourceProvider = new AddressableProvider();
        return AssetSystem.InitializeAsync();
    }

    public void SetProvider(IResourceProvider? provider) => _resourceProvider = provider;

    /// <summary>Drops every occurrence of "Assets/LocalResources/" from an address that begins with it.</summary>
    public static string SimplifyAddress(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        return address.StartsWith(LocalResourcesPrefix, StringComparison.Ordinal)
            ? address.Replace(LocalResourcesPrefix, string.Empty, StringComparison.Ordinal)
            : address;
    }

    /// <summary>The language variant first; a variant that loads as nothing falls back to the plain address.</summary>
    public T? LoadAssetSync<T>(string? address, SceneObject? attach = null)
        where T : EngineObject
    {
        if (string.IsNullOrEmpty(address))
        {
            return null;
        }

        var provider = ResourceProvider;
        var simplified = SimplifyAddress(address);
        var candidate = LanguageCandidate(simplified);
        if (provider.HasAsset(candidate))
        {
            var variant = provider.LoadAssetSync<T>(candidate, attach);
            if (EngineObject.IsAlive(variant))
            {
                return variant;
            }
        }

        return provider.HasAsset(simplified) ? provider.LoadAssetSync<T>(simplified, attach) : null;
    }

    /// <summary>The provider's task for the language variant, else for the plain address; no task when neither is known.</summary>
    public Task<T?>? LoadAssetAsync<T>(string? address, SceneObject? attach = null)
        where T : EngineObject
    {
        var chosen = string.IsNullOrEmpty(address) ? null : ChooseAddress(address);
        return chosen is null ? null : ResourceProvider.LoadAssetAsync<T>(chosen, attach);
    }

    /// <summary>The callback runs exactly once: with the asset, or at once with nothing when no address is known.</summary>
    public void LoadAssetAsync<T>(string? address, SceneObject? attach, Action<T?>? callback)
        where T : EngineObject
    {
        var chosen = string.IsNullOrEmpty(address) ? null : ChooseAddress(address);
        if (chosen is null)
        {
            callback?.Invoke(null);
            return;
        }

        ResourceProvider.LoadAssetAsync(chosen, attach, callback);
    }

    /// <summary>Labels take neither the address rule nor the language folder.</summary>
    public void LoadAssetsSyncByLabel<T>(string label, Dictionary<string, T?> preloadedObjects)
        where T : EngineObject => ResourceProvider.LoadAssetsSyncByLabel(label, preloadedObjects);

    public SceneObject? Instantiate(EngineObject? template, Transform? parent = null, bool instantiateInWorldSpace = false) =>
        ResourceProvider.Instantiate(template, parent, instantiateInWorldSpace);

    public SceneObject? Instantiate(EngineObject? template, Vector3 position, Quaternion rotation) =>
        ResourceProvider.Instantiate(template, position, rotation);

    /// <summary>Loads a template and clones it; an empty address clones nothing.</summary>
    public SceneObject? LoadSceneObject(string? address, Transform? parent = null, bool instantiateInWorldSpace = false)
    {
        if (string.IsNullOrEmpty(address))
        {
            return null;
        }

        // The chosen address goes through the rules once more inside LoadAssetSync.
        var chosen = ChooseAddress(address);
        var template = chosen is null ? null : LoadAssetSync<SceneObject>(chosen);
        return Instantiate(template, parent, instantiateInWorldSpace);
    }

    /// <summary>Task form of <see cref="LoadSceneObject"/>: completes with the clone, or nothing; any failure fails it.</summary>
    public async Task<SceneObject?> LoadSceneObjectAsync(string? address, Transform? parent = null, bool instantiateInWorldSpace = false)
    {
        if (string.IsNullOrEmpty(address))
        {
            return null;
        }

        var chosen = ChooseAddress(address);
        var task = chosen is null ? null : LoadAssetAsync<SceneObject>(chosen);
        if (task is null)
        {
            return null;
        }

        var template = await task.ConfigureAwait(true);
        return Instantiate(template, parent, instantiateInWorldSpace);
    }

    public bool UnloadSceneObject(SceneObject? sceneObject) => ResourceProvider.UnloadSceneObject(sceneObject);

    /// <summary>Forgets the instance, its counts and every holder count, as at start.</summary>
    internal static void ResetForTests()
    {
        Instance = new ResourceMgr();
        DestroyBundle.ResetForTests();
    }

    /// <summary>The language variant when the provider knows it, else the plain address when it knows that; none otherwise.</summary>
    private string? ChooseAddress(string address)
    {
        var provider = ResourceProvider;
        var simplified = SimplifyAddress(address);
        var candidate = LanguageCandidate(simplified);
        if (provider.HasAsset(candidate))
        {
            return candidate;
        }

        return provider.HasAsset(simplified) ? simplified : null;
    }

    private string LanguageCandidate(string simplified) => LanguageType + "/" + simplified;
}
