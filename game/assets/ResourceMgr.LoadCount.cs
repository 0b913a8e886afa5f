using Game.Foundation;
using Host.Assets;

namespace Game.Assets;

public sealed partial class ResourceMgr
{
    /// <summary>Counted fresh loads per address (normally 1).</summary>
    public Dictionary<string, int> LoadCountDic { get; } = new(StringComparer.Ordinal);

    /// <summary>The handle of each address's latest counted load.</summary>
    public Dictionary<string, OperationHandle> AsyncOperationHandleDic { get; } = new(StringComparer.Ordinal);

    /// <summary>The recorded handle of the address when its load succeeded and it is still valid; none otherwise.</summary>
    public OperationHandle? GetAsyncOperationHandleResult<T>(string address) =>
        AsyncOperationHandleDic.TryGetValue(address, out var handle)
        && handle.IsValid()
        && handle.Status == OperationStatus.Succeeded
            ? handle
            : null;

    /// <summary>
    /// Counts a fresh load and records its handle. A second fresh load of one address (both started before either was
    /// recorded) counts twice; the handle it replaces is released when it gave the same asset, which the newer handle
    /// keeps loaded: otherwise nothing could ever release it.
    /// </summary>
    public void AddLoadCount(string address, OperationHandle handle)
    {
        var count = LoadCountDic.GetValueOrDefault(address) + 1;
        LoadCountDic[address] = count;
        if (count > 1)
        {
            Logger.Error("--AddLoadCount-->" + address);
        }

        if (AsyncOperationHandleDic.TryGetValue(address, out var replaced) && replaced != handle && replaced.IsValid()
            && replaced.Result is { } earlier && ReferenceEquals(earlier, handle.Result))
        {
            AssetSystem.Release(replaced);
        }

        AsyncOperationHandleDic[address] = handle;
    }

    /// <summary>
    /// Lowers the count; true when it reached 0 and the address is to be unloaded. An address with no count is logged
    /// and left at 0 (later calls go below 0 silently); nothing is unloaded then.
    /// </summary>
    public bool RemoveLoadCount(string address)
    {
        if (!LoadCountDic.TryGetValue(address, out var count))
        {
            LoadCountDic[address] = 0;
            Logger.Error("--RemoveLoadCount异常-->" + address);
            return false;
        }

        if (--count == 0)
        {
            LoadCountDic.Remove(address);
            return true;
        }

        LoadCountDic[address] = count;
        return false;
    }

    /// <summary>Counted release: the last count of an address releases its recorded handle.</summary>
    public void UnloadAsset(string address)
    {
        if (RemoveLoadCount(address) && AsyncOperationHandleDic.Remove(address, out var handle))
        {
            ResourceProvider.Unload(handle);
        }
    }
}
