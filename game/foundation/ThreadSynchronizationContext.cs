using System.Collections.Concurrent;
using Host;

namespace Game.Foundation;

/// <summary>
/// The main thread's synchronization context: any thread posts work, and the application root drains it once per
/// frame on the main thread. Work posted while a drain runs waits for the next frame, so an action that posts
/// itself again cannot hold the frame.
/// </summary>
public sealed class ThreadSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    public static ThreadSynchronizationContext Instance { get; } = new();

    /// <summary>Actions waiting for the next drain.</summary>
    public int Count => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        _queue.Enqueue((d, state));
    }

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue((static state => ((Action)state!)(), action));
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the actions queued so far; one that throws is logged and the rest still run.</summary>
    public void Update()
    {
        for (int n = _queue.Count; n > 0 && _queue.TryDequeue(out var item); n--)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                Log.Exception(e, Logger.Channel.GameRoot);
            }
        }
    }
}
