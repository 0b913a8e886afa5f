namespace Game.Simulation;

/// <summary>
/// Hands snapshots from the logic thread to the main thread through three buffers: the logic fills one, publishes
/// it, and the main thread takes the newest published one. Neither side waits for the other beyond a swap of two
/// references under a lock, and no snapshot is written while it is read: within one frame of the engine every
/// taker gets the same snapshot, which stays whole until the end of that frame, so several main-thread readers (the
/// level view, the status log) may each take it once a frame.
/// </summary>
public sealed class LogicSnapshotExchange
{
    private readonly Lock _gate = new();
    private LogicSnapshot _back = new();
    private LogicSnapshot _ready = new();
    private LogicSnapshot _front = new();
    private bool _fresh;
    private int _takenInFrame;

    /// <summary>The buffer the logic thread fills next (logic thread only).</summary>
    public LogicSnapshot Back => _back;

    /// <summary>Makes the filled buffer the newest published one (logic thread only).</summary>
    public void Publish()
    {
        lock (_gate)
        {
            (_back, _ready) = (_ready, _back);
            _fresh = true;
        }
    }

    /// <summary>
    /// The newest published snapshot, or none before the first (main thread only). A later frame's first call may
    /// replace it with a newer one; calls in the same frame give the same one. Without a running engine every call
    /// may take a newer one.
    /// </summary>
    public LogicSnapshot? TakeLatest()
    {
        int frame = Host.Engine.Current?.Time.FrameCount ?? 0;
        lock (_gate)
        {
            if (_fresh && (frame == 0 || frame != _takenInFrame))
            {
                (_front, _ready) = (_ready, _front);
                _fresh = false;
            }

            _takenInFrame = frame;
        }

        return _front.Tick == 0 ? null : _front;
    }

    /// <summary>Forgets every snapshot; called while no logic thread runs.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _back.Clear();
            _ready.Clear();
            _front.Clear();
            _fresh = false;
            _takenInFrame = 0;
        }
    }
}
