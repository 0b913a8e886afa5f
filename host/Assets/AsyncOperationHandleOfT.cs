namespace Host.Assets;

/// <summary>A handle whose result is read as <typeparamref name="T"/>; it converts to the untyped handle of the same operation.</summary>
public readonly struct AsyncOperationHandle<T> : IEquatable<AsyncOperationHandle<T>>, IWaitable
{
    private static readonly Action<AssetOperation, Delegate> InvokeTyped =
        static (op, handler) => ((Action<AsyncOperationHandle<T>>)handler)(new AsyncOperationHandle<T>(op));

    private readonly AsyncOperationHandle _untyped;

    internal AsyncOperationHandle(AssetOperation operation)
    {
        _untyped = new AsyncOperationHandle(operation);
    }

    public AsyncOperationStatus Status => _untyped.Status;

    /// <summary>The result as <typeparamref name="T"/>; default when the operation failed or its result is of another type.</summary>
    public T? Result => _untyped.Result is T value ? value : default;

    public Exception? OperationException => _untyped.OperationException;

    public bool IsDone => _untyped.IsDone;

    public float PercentComplete => _untyped.PercentComplete;

    public string DebugName => _untyped.DebugName;

    public event Action<AsyncOperationHandle<T>> Completed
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

    public static implicit operator AsyncOperationHandle(AsyncOperationHandle<T> handle) => handle._untyped;

    public AsyncOperationHandle ToAsyncOperationHandle() => _untyped;

    public bool Equals(AsyncOperationHandle<T> other) => _untyped.Equals(other._untyped);

    public override bool Equals(object? obj) => obj is AsyncOperationHandle<T> other && Equals(other);

    public override int GetHashCode() => _untyped.GetHashCode();

    public static bool operator ==(AsyncOperationHandle<T> left, AsyncOperationHandle<T> right) => left.Equals(right);

    public static bool operator !=(AsyncOperationHandle<T> left, AsyncOperationHandle<T> right) => !left.Equals(right);

    public override string ToString() => _untyped.ToString();
}
