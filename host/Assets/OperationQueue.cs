namespace Host.Assets;

/// <summary>
/// Operations waiting for the frame loop, run from the current engine's early update. Each frame runs the operations
/// started before it; those started while it runs (from a completion handler) wait for the next frame, so no
/// operation ends in the frame that started it.
/// </summary>
public sealed class OperationQueue
{
    private readonly Action _update;
    private List<AssetOperation> _pending = [];
    private List<AssetOperation> _running = [];
    private Engine? _hooked;

    public OperationQueue()
    {
        _update = Update;
    }

    public int PendingCount => _pending.Count;

    /// <summary>Ends every operation that was waiting when the call began.</summary>
    public void Update()
    {
        (_running, _pending) = (_pending, _running);
        try
        {
            foreach (var operation in _running)
            {
                operation.Complete();
            }
        }
        finally
        {
            _running.Clear();
        }
    }

    internal void Add(AssetOperation operation)
    {
        _pending.Add(operation);
        Hook();
    }

    internal void Clear()
    {
        _pending.Clear();
        _running.Clear();
        if (_hooked != null)
        {
            _hooked.EarlyUpdate -= _update;
            _hooked = null;
        }
    }

    private void Hook()
    {
        var engine = Engine.Current;
        if (engine == null || ReferenceEquals(engine, _hooked))
        {
            return;
        }
        if (_hooked != null)
        {
            _hooked.EarlyUpdate -= _update;
        }
        engine.EarlyUpdate += _update;
        _hooked = engine;
    }
}
