namespace Host.Assets;

/// <summary>
/// One operation of the addressable-asset stand-in. It runs when the frame loop reaches it (a frame after it
/// started) or at once when waited for, and ends succeeded with a result or failed with an error.
/// </summary>
public abstract class AssetOperation
{
    private static int s_lastId;
    private readonly List<(Delegate Handler, Action<AssetOperation, Delegate> Invoke)> _completed = [];

    protected AssetOperation(string name)
    {
        Id = Interlocked.Increment(ref s_lastId);
        Name = name;
    }

    /// <summary>Unique for the process: two operations never share one, so handles of different operations differ.</summary>
    public int Id { get; }

    public string Name { get; }

    public OperationStatus Status { get; private set; }

    public object? Result { get; private set; }

    public Exception? Error { get; private set; }

    public bool IsDone { get; private set; }

    public bool IsReleased { get; private set; }

    internal int ReferenceCount { get; private set; } = 1;

    /// <summary>The public object that wraps this operation, where it is not a handle.</summary>
    internal object? Tag { get; set; }

    /// <summary>Runs the operation now unless it has ended; the completion event is raised here.</summary>
    internal void Complete()
    {
        if (IsDone || IsReleased)
        {
            return;
        }
        try
        {
            Result = Execute();
            Status = OperationStatus.Succeeded;
        }
        catch (Exception e)
        {
            Error = e;
            Status = OperationStatus.Failed;
        }
        IsDone = true;
        RaiseCompleted();
    }

    /// <summary>Ends the operation failed without running it, as when a reset drops it; the completion event is raised.</summary>
    internal void Abandon()
    {
        if (IsDone || IsReleased)
        {
            return;
        }
        Error = new AssetOperationException($"{Name} was dropped by a reset before it completed.");
        Status = OperationStatus.Failed;
        IsDone = true;
        RaiseCompleted();
    }

    internal void AddCompleted(Delegate handler, Action<AssetOperation, Delegate> invoke)
    {
        if (IsDone)
        {
            // A handler added after the end runs at once, so no subscriber waits for an event that has passed.
            Run(handler, invoke);
            return;
        }
        _completed.Add((handler, invoke));
    }

    internal void RemoveCompleted(Delegate handler)
    {
        var index = _completed.FindIndex(entry => entry.Handler == handler);
        if (index >= 0)
        {
            _completed.RemoveAt(index);
        }
    }

    internal void Retain() => ReferenceCount++;

    /// <summary>Drops one reference; the last one frees what the operation holds and invalidates its handles.</summary>
    internal bool Release()
    {
        if (--ReferenceCount > 0)
        {
            return false;
        }
        IsReleased = true;
        _completed.Clear();
        OnReleased();
        Result = null;
        return true;
    }

    /// <summary>Does the work and returns the result; any exception makes the operation fail with it as the error.</summary>
    protected abstract object? Execute();

    /// <summary>Frees what a succeeded operation holds (the loaded asset's reference).</summary>
    protected virtual void OnReleased()
    {
    }

    private void RaiseCompleted()
    {
        // Handlers may add or remove handlers while being called: walk a snapshot.
        var count = _completed.Count;
        if (count == 0)
        {
            return;
        }
        var snapshot = _completed.ToArray();
        _completed.Clear();
        foreach (var (handler, invoke) in snapshot)
        {
            Run(handler, invoke);
        }
    }

    private void Run(Delegate handler, Action<AssetOperation, Delegate> invoke)
    {
        try
        {
            invoke(this, handler);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Assets");
        }
    }

    public override string ToString() => $"{Name} #{Id} ({Status})";
}
