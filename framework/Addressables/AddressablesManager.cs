using Host;
using Host.Assets;

namespace Velmora.Addressables;

/// <summary>
/// The framework's asset module over the addressable-asset stand-in. Each pending operation keeps a pooled
/// <see cref="LoadTask"/> found again by its handle, and one completion callback made with the module serves them
/// all. The receiver of a completion owns what was loaded and gives it back with <see cref="UnloadAsset"/>.
/// </summary>
public sealed partial class AddressablesManager : VelmoraModule, IAddressablesManager
{
    private readonly Action<OperationHandle> m_OperationHandle;
    private readonly Dictionary<OperationHandle, LoadTask> m_HandleAssetTaskDict = new(new AsyncOperationHandleEqualityComparer());
    private readonly Dictionary<string, OperationHandle> m_SceneHandleDict = new(StringComparer.Ordinal);

    public AddressablesManager()
    {
        m_OperationHandle = OnOperationCompleted;
    }

    public void LoadAssetAsync(string assetName, int priority, HandleAssetCompleteDelegate? onCompleted, object? userData) =>
        Track(AssetSystem.LoadAssetAsync<object>(assetName), assetName, onCompleted, userData);

    public void LoadAssetAsync<TObject>(string assetName, int priority, HandleAssetCompleteDelegate? onCompleted, object? userData) =>
        Track(AssetSystem.LoadAssetAsync<TObject>(assetName), assetName, onCompleted, userData);

    public object? LoadAsset(string assetName) => AssetSystem.LoadAssetAsync<object>(assetName).WaitForCompletion();

    public TObject? LoadAsset<TObject>(string assetName) => AssetSystem.LoadAssetAsync<TObject>(assetName).WaitForCompletion();

    /// <summary>Loads the scene additively; it is held until <see cref="UnloadSceneAsync"/>. A held address is refused.</summary>
    public void LoadSceneAsync(string address, int priority, HandleAssetCompleteDelegate? onCompleted, object? userData)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (m_SceneHandleDict.ContainsKey(address))
        {
            // Checked before starting: a second copy of the scene could never be unloaded through this module.
            throw new VelmoraException(Utility.Text.Format("Scene '{0}' is already loaded.", address));
        }

        OperationHandle handle = AssetSystem.LoadSceneAsync(address, priority);
        m_SceneHandleDict.Add(address, handle);
        Track(handle, address, onCompleted, userData);
    }

    /// <summary>Whether some resource locator finds the name for any type.</summary>
    public bool HasAsset(string assetName)
    {
        foreach (var locator in AssetSystem.ResourceLocators)
        {
            if (locator.Locate(assetName, typeof(object), out _))
            {
                return true;
            }
        }

        return false;
    }

    public void UnloadAsset(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        AssetSystem.Release(obj as EngineObject
            ?? throw new VelmoraException(Utility.Text.Format("Only assets can be unloaded, not '{0}'.", obj.GetType().FullName)));
    }

    /// <summary>Unloads a scene this module loaded; for an address it does not hold the callback runs at once with an empty handle.</summary>
    public void UnloadSceneAsync(string address, HandleAssetCompleteDelegate? onCompleted, object? userData)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!m_SceneHandleDict.Remove(address, out var sceneHandle))
        {
            onCompleted?.Invoke(default, address, 0f, userData);
            return;
        }

        Track(AssetSystem.UnloadSceneAsync(sceneHandle, autoReleaseHandle: true), address, onCompleted, userData);
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>Releases every pending operation without calling anyone back, then unloads every held scene.</summary>
    public override void Shutdown()
    {
        foreach (var handle in m_HandleAssetTaskDict.Keys)
        {
            AssetSystem.Release(handle);
        }

        m_HandleAssetTaskDict.Clear();
        foreach (var handle in m_SceneHandleDict.Values)
        {
            AssetSystem.UnloadSceneAsync(handle, autoReleaseHandle: true);
        }

        m_SceneHandleDict.Clear();
    }

    private void Track(OperationHandle handle, string address, HandleAssetCompleteDelegate? onCompleted, object? userData)
    {
        // In the table before the subscription: a handler added to a finished operation runs at once.
        m_HandleAssetTaskDict.Add(handle, LoadTask.Create(address, onCompleted, userData));
        handle.Completed += m_OperationHandle;
    }

    private void OnOperationCompleted(OperationHandle opHandle)
    {
        if (!m_HandleAssetTaskDict.Remove(opHandle, out var task))
        {
            throw new VelmoraException("Addressable operation is invalid.");
        }

        var onCompleted = task.onCompleted;
        var address = task.address!;
        var userData = task.userData;
        ReferencePool.Release(task);
        onCompleted?.Invoke(opHandle, address, 0f, userData);
    }
}
