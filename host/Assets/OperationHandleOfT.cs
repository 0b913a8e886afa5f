namespace Host.Assets;

/// <summary>A handle whose result is read as <typeparamref name="T"/>; it converts to the untyped handle of the same operation.</summary>
public readonly struct OperationHandle<T> : IEquatable<OperationHandle<T>>, IWaitable
{
    private static readonly Action<AssetOperation, Delegate> InvokeTyped =
        static (op, handler) => ((Action<OperationHandle<T>>)handler)(new OperationHandle<T>(op));

    private readonly OperationHandle _untyped;

    internal OperationHandle(AssetOperation operation)
    {
        _untyped = new OperationHandle(operation);
    }

    public OperationStatus Status => _untyped.Status;

    /// <summary>The result as <typeparamref name="T"/>; default when the operation failed or its result is of another type.</summary>
    public T? Result => _untyped.Result is T value ? value : default;

    public Exception? OperationException => _untyped.OperationException;

    public bool IsDone => _untyped.IsDone;

    public float PercentComplete => _untyped.PercentComplete;

    public string DebugName => _untyped.DebugName;

    public event Action<OperationHandle<T>> Completed
    {
        add => _untyped.Operation.AddCompleted(value, InvokeTyped);
        remove => _untyped.Operation.RemoveCompleted(value);
    }

    /// <summary>For a routine that waits on the handle: a released or empty handle has nothing left to wait for.</summary>
    bool IWaitable.IsDone => ((IWaitable)_untyped).IsDone;

    public bool IsValid() => _untyped.IsValid();

    public T? WaitForCompletion()
    {
        _untyped.WaitForCompletion();
        return Result;
    }

    public static implicit operator OperationHandle(OperationHandle<T> handle) => handle._untyped;

    public OperationHandle ToUntyped() => _untyped;

    public bool Equals(OperationHandle<T> other) => _untyped.Equals(other._untyped);

    public override bool Equals(object? obj) => obj is OperationHandle<T> other && Equals(other);

    public override int GetHashCode() => _untyped.GetHashCode();

    public static bool operator ==(OperationHandle<T> left, OperationHandle<T> right) => left.Equals(right);

    public static bool operator !=(OperationHandle<T> left, OperationHandle<T> right) => !left.Equals(right);

    public override string ToString() => _untyped.ToString();
}
