namespace Host.Assets;

/// <summary>
/// Operations waiting for the frame loop, run from the current engine's early update. No operation ends in the frame
/// that started it: each update runs the operations started before the current frame, while those started during it
/// (by main-thread work at its start, or by a completion handler) wait for the next one.
/// </summary>
public sealed class OperationQueue
{
    private readonly Action _update;
    private List<Pending> _pending = [];
    private List<Pending> _running = [];
    private Engine? _hooked;

    public OperationQueue()
    {
        _update = Update;
    }

    public int PendingCount => _pending.Count;

    /// <summary>Ends every operation that was started before the current frame.</summary>
    public void Update()
    {
        (_running, _pending) = (_pending, _running);
        var engine = Engine.Current;
        var frame = engine?.Time.FrameCount ?? 0;
        try
        {
            for (var i = 0; i < _running.Count; i++)
            {
                var entry = _running[i];
                if (entry.Engine is not null && ReferenceEquals(entry.Engine, engine) && entry.Frame == frame)
                {
                    _pending.Add(entry);
                    continue;
                }

                entry.Operation.Complete();
            }
        }
        finally
        {
            _running.Clear();
        }
    }

    internal void Add(AssetOperation operation)
    {
        var engine = Engine.Current;
        _pending.Add(new Pending(operation, engine, engine?.Time.FrameCount ?? 0));
        Hook();
    }

    /// <summary>Drops every waiting operation; each ends failed, so no subscriber waits for it for good.</summary>
    internal void Clear()
    {
        var dropped = _pending.Count + _running.Count;
        if (dropped > 0)
        {
            var operations = new List<AssetOperation>(dropped);
            foreach (var entry in _running)
            {
                operations.Add(entry.Operation);
            }

            foreach (var entry in _pending)
            {
                operations.Add(entry.Operation);
            }

            _pending.Clear();
            _running.Clear();
            foreach (var operation in operations)
            {
                operation.Abandon();
            }
        }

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

    /// <summary>
    /// The frame of the engine the operation was started under; none when it was started with no engine running.
    /// </summary>
    private readonly record struct Pending(AssetOperation Operation, Engine? Engine, int Frame);
}
