namespace VizuzeVado.ECS.Battle;

/// <summary>
/// A string-keyed event bus of the logic side (the battle world's, a gameplay instance's). Handlers run at once,
/// in the order they subscribed; a handler added or removed during a dispatch takes effect from the next one.
/// Belongs to the logic thread.
/// </summary>
public sealed class MessagePool
{
    private readonly Dictionary<string, Action<object?>> _handlers = new(StringComparer.Ordinal);

    public void Subscribe(string name, Action<object?> handler)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(handler);
        _handlers[name] = _handlers.TryGetValue(name, out var existing) ? existing + handler : handler;
    }

    public void Unsubscribe(string name, Action<object?> handler)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_handlers.TryGetValue(name, out var existing))
        {
            return;
        }

        if (existing - handler is { } rest)
        {
            _handlers[name] = rest;
        }
        else
        {
            _handlers.Remove(name);
        }
    }

    /// <summary>Calls every handler of the name with the value; a name nobody listens to does nothing.</summary>
    public void Fire(string name, object? value = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_handlers.TryGetValue(name, out var handlers))
        {
            handlers(value);
        }
    }
}
