namespace Velmora.Addressables;

/// <summary>
/// The framework's asset module: loads assets and additive scenes by address, reporting every completion through
/// <see cref="HandleAssetCompleteDelegate"/>. Addresses are used unchanged. Main thread only.
/// </summary>
public interface IAddressablesManager
{
    /// <summary>Starts the load of an object of any type; <paramref name="priority"/> is not used.</summary>
    void LoadAssetAsync(string assetName, int priority, HandleAssetCompleteDelegate? onCompleted, object? userData);

    /// <summary>Starts the load of an object of type <typeparamref name="TObject"/>; <paramref name="priority"/> is not used.</summary>
    void LoadAssetAsync<TObject>(string assetName, int priority, HandleAssetCompleteDelegate? onCompleted, object? userData);

    /// <summary>Loads an object on the calling thread and returns it.</summary>
    object? LoadAsset(string assetName);

    TObject? LoadAsset<TObject>(string assetName);

    /// <summary>Loads a scene additively, activated when loaded.</summary>
    void LoadSceneAsync(string address, int priority, HandleAssetCompleteDelegate? onCompleted, object? userData);

    /// <summary>Whether some resource locator can find the name.</summary>
    bool HasAsset(string assetName);

    /// <summary>Releases an asset object this module loaded.</summary>
    void UnloadAsset(object obj);

    /// <summary>Unloads a scene this module loaded; an address it does not hold is called back at once with an empty handle.</summary>
    void UnloadSceneAsync(string address, HandleAssetCompleteDelegate? onCompleted, object? userData);
}
