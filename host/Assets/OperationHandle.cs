namespace Host.Assets;

/// <summary>
/// A handle to one asset operation. Handles compare equal exactly when they refer to the same operation, so they
/// serve as dictionary keys. A default handle, or one whose operation was released, is not valid; reading its
/// state fails.
/// </summary>
public readonly struct OperationHandle : IEquatable<OperationHandle>, IWaitable
{
    private static readonly Action<AssetOperation, Delegate> InvokeUntyped =
        static (op, handler) => ((Action<OperationHandle>)handler)(new OperationHandle(op));

    private readonly AssetOperation? _operation;

    internal OperationHandle(AssetOperation operation)
    {
        _operation = operation;
    }

    public OperationStatus Status => Operation.Status;

    public object? Result => Operation.Result;

    public Exception? OperationException => Operation.Error;

    public bool IsDone => Operation.IsDone;

    public float PercentComplete => Operation.IsDone ? 1f : 0f;

    public string DebugName => Operation.Name;

    internal AssetOperation Operation => _operation is { IsReleased: false } op
        ? op
        : throw new InvalidOperationException("The operation handle is not valid: it is empty or its operation has been released.");

    internal AssetOperation? RawOperation => _operation;

    public event Action<OperationHandle> Completed
    {
        add => Operation.AddCompleted(value, InvokeUntyped);
        remove => Operation.RemoveCompleted(value);
    }

    /// <summary>For a routine that waits on the handle: a released or empty handle has nothing left to wait for.</summary>
    bool IWaitable.IsDone => _operation is not { IsReleased: false } op || op.IsDone;

    public bool IsValid() => _operation is { IsReleased: false };

    /// <summary>Runs the operation to its end on the calling thread and returns its result (none when it failed).</summary>
    public object? WaitForCompletion()
    {
        var op = Operation;
        op.Complete();
        return op.Result;
    }

    public OperationHandle<T> Convert<T>() => new(Operation);

    public bool Equals(OperationHandle other) => ReferenceEquals(_operation, other._operation);

    public override bool Equals(object? obj) => obj is OperationHandle other && Equals(other);

    public override int GetHashCode() => _operation?.Id ?? 0;

    public static bool operator ==(OperationHandle left, OperationHandle right) => left.Equals(right);

    public static bool operator !=(OperationHandle left, OperationHandle right) => !left.Equals(right);

    public override string ToString() => _operation?.ToString() ?? "(empty handle)";
}
