using System.Collections.Concurrent;

namespace Host;

/// <summary>
/// Work that any thread posts for the main thread. The frame loop drains it once per frame, at the
/// start; work posted while it drains waits for the next frame. A throwing item is logged and the
/// drain goes on.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<(SendOrPostCallback? Callback, object? State, Action? Action)> _items = new();

    public int Count => _items.Count;

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _items.Enqueue((null, null, action));
    }

    public void Post(SendOrPostCallback callback, object? state)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _items.Enqueue((callback, state, null));
    }

    internal void Drain()
    {
        // Most frames have nothing posted; counting a concurrent queue costs more than asking whether it is empty.
        if (_items.IsEmpty)
        {
            return;
        }

        for (var n = _items.Count; n > 0 && _items.TryDequeue(out var item); n--)
        {
            try
            {
                if (item.Action is not null)
                {
                    item.Action();
                }
                else
                {
                    item.Callback!(item.State);
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
