namespace Host.Assets;

/// <summary>
/// Ends when every operation of the group has ended; its result is the list of their handles. It fails when any of
/// them failed. It does not own them unless asked to release them once it has ended.
/// </summary>
internal sealed class GroupOperation(AssetSystemState state, List<OperationHandle> handles, bool releaseOnCompletion)
    : AssetOperation($"Group of {handles.Count}")
{
    protected override object? Execute()
    {
        Exception? failure = null;
        foreach (var handle in handles)
        {
            if (!handle.IsValid())
            {
                failure ??= new AssetOperationException("A group was given a handle that is not valid.");
                continue;
            }
            handle.Operation.Complete();
            if (handle.Status == OperationStatus.Failed)
            {
                failure ??= new AssetOperationException($"{handle.DebugName} failed: {handle.OperationException?.Message}");
            }
        }
        if (releaseOnCompletion)
        {
            foreach (var handle in handles)
            {
                state.Release(handle);
            }
        }
        return failure == null ? handles : throw failure;
    }
}
