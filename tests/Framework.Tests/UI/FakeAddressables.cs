using Host.Assets;
using Velmora.Addressables;

namespace Framework.Tests.UI;

/// <summary>Holds every started load until the test completes it with a real handle that succeeded or failed.</summary>
public sealed class FakeAddressables : IAddressablesManager
{
    public List<PendingLoad> Pending { get; } = [];

    public int Started { get; private set; }

    /// <summary>Completes the load with a handle that succeeded; its result is the template. Returns the template.</summary>
    public object Succeed(int index, float duration = 0f)
    {
        OperationHandle handle = AssetSystem.CreateGroupOperation([]);
        handle.WaitForCompletion();
        Complete(index, handle, duration);
        return handle.Result!;
    }

    /// <summary>Completes the load with a handle whose operation failed with an error.</summary>
    public void Fail(int index)
    {
        OperationHandle handle = AssetSystem.CreateGroupOperation([default]);
        handle.WaitForCompletion();
        Complete(index, handle, 0f);
    }

    /// <summary>Completes the load with an empty handle, as for a load that never got a valid operation.</summary>
    public void FailInvalid(int index) => Complete(index, default, 0f);

    public void LoadAssetAsync(string assetName, int priority, HandleAssetCompleteDelegate? onCompleted, object? userData)
    {
        Started++;
        Pending.Add(new PendingLoad(assetName, onCompleted, userData));
    }

    public void LoadAssetAsync<TObject>(string assetName, int priority, HandleAssetCompleteDelegate? onCompleted, object? userData) =>
        LoadAssetAsync(assetName, priority, onCompleted, userData);

    public object? LoadAsset(string assetName) => throw new NotSupportedException();

    public TObject? LoadAsset<TObject>(string assetName) => throw new NotSupportedException();

    public void LoadSceneAsync(string address, int priority, HandleAssetCompleteDelegate? onCompleted, object? userData) =>
        throw new NotSupportedException();

    public bool HasAsset(string assetName) => false;

    public void UnloadAsset(object obj) => throw new NotSupportedException();

    public void UnloadSceneAsync(string address, HandleAssetCompleteDelegate? onCompleted, object? userData) =>
        throw new NotSupportedException();

    private void Complete(int index, OperationHandle handle, float duration)
    {
        PendingLoad load = Pending[index];
        Pending.RemoveAt(index);
        load.OnCompleted!(handle, load.AssetName, duration, load.UserData);
    }

    public sealed record PendingLoad(string AssetName, HandleAssetCompleteDelegate? OnCompleted, object? UserData);
}
