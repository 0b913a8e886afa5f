using Host;
using Host.Assets;

namespace Game.Assets;

public sealed partial class AddressableProvider
{
    /// <summary>What one asynchronous load needs at its completion: where the asset goes, and the task or callback.</summary>
    private sealed class LoadRecord<T>
        where T : EngineObject
    {
        private readonly AddressableProvider _provider;
        private readonly string _address;
        private readonly SceneObject? _attach;
        private readonly TaskCompletionSource<T?>? _source;
        private readonly Action<T?>? _callback;

        public LoadRecord(AddressableProvider provider, string address, SceneObject? attach, TaskCompletionSource<T?>? source, Action<T?>? callback)
        {
            _provider = provider;
            _address = address;
            _attach = attach;
            _source = source;
            _callback = callback;
        }

        public void Start()
        {
            if (ResourceMgr.Instance.GetAsyncOperationHandleResult<T>(_address) is { } recorded)
            {
                Finish(recorded, hasCacheAsset: true);
                return;
            }

            if (Engine.Current is null)
            {
                // A fresh load completes only in a later frame; with no frame to come, its task or callback would wait for good.
                var error = new InvalidOperationException($"The addressable load of '{_address}' needs a running engine.");
                if (_source is null)
                {
                    throw error;
                }

                _source.SetException(error);
                return;
            }

            OperationHandle handle = AssetSystem.LoadAssetAsync<T>(_address);
            handle.Completed += OnCompleted;
        }

        private void OnCompleted(OperationHandle handle) => Finish(handle, hasCacheAsset: false);

        private void Finish(OperationHandle handle, bool hasCacheAsset)
        {
            var result = handle.Result as T;
            if (_source is null)
            {
                _provider.LoadSuccessHandle(_address, _attach, handle, result, hasCacheAsset);
                _callback?.Invoke(result);
                return;
            }

            try
            {
                _provider.LoadSuccessHandle(_address, _attach, handle, result, hasCacheAsset);
            }
            catch (Exception exception)
            {
                // Raised inside the completion event, this would be logged and the task left pending for good.
                _source.SetException(exception);
                return;
            }

            _source.SetResult(result);
        }
    }
}
