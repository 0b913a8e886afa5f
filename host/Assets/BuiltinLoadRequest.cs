namespace Host.Assets;

/// <summary>
/// A pending load from the built-in resource folder. When done, <see cref="Asset"/> is the asset, or none when the
/// path names nothing or the file was malformed (then <see cref="Error"/> says why and the error is logged).
/// </summary>
public sealed class BuiltinLoadRequest : IWaitable
{
    private static readonly Action<AssetOperation, Delegate> InvokeHandler =
        static (op, handler) => ((Action<BuiltinLoadRequest>)handler)(((BuiltinLoadRequest)op.Tag!));

    private readonly AssetOperation _operation;

    internal BuiltinLoadRequest(AssetOperation operation)
    {
        _operation = operation;
        operation.Tag = this;
        operation.AddCompleted((Action<BuiltinLoadRequest>)LogFailure, InvokeHandler);
    }

    public event Action<BuiltinLoadRequest> Completed
    {
        add => _operation.AddCompleted(value, InvokeHandler);
        remove => _operation.RemoveCompleted(value);
    }

    public bool IsDone => _operation.IsDone;

    public EngineObject? Asset => _operation.IsDone ? _operation.Result as EngineObject : null;

    public Exception? Error => _operation.Error;

    /// <summary>Completes the load now on the calling thread and returns the asset.</summary>
    public EngineObject? WaitForCompletion()
    {
        _operation.Complete();
        return Asset;
    }

    private static void LogFailure(BuiltinLoadRequest request)
    {
        if (request.Error != null)
        {
            Log.Error("Assets", request.Error.Message);
        }
    }
}
