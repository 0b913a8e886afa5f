namespace Velmora.Event;

/// <summary>
/// The framework's event module. Events are keyed by <see cref="BaseEventArgs.Id"/>; a fired args object
/// belongs to the module from then on and goes back to the reference pool once it has been delivered.
/// </summary>
public interface IEventManager
{
    /// <summary>Number of event ids that have at least one handler.</summary>
    int EventHandlerCount { get; }

    /// <summary>Number of queued events.</summary>
    int EventCount { get; }

    /// <summary>Number of handlers subscribed to the id.</summary>
    int Count(int id);

    /// <summary>Whether the handler is subscribed to the id.</summary>
    bool Check(int id, EventHandler<GameEventArgs> handler);

    /// <summary>Adds the handler after the id's other handlers; one handler can be subscribed to an id once.</summary>
    void Subscribe(int id, EventHandler<GameEventArgs> handler);

    /// <summary>Removes the handler from the id; a dispatch under way does not call it any more.</summary>
    void Unsubscribe(int id, EventHandler<GameEventArgs> handler);

    /// <summary>Sets the handler called for events whose id has no handler; none clears it.</summary>
    void SetDefaultHandler(EventHandler<GameEventArgs>? handler);

    /// <summary>Queues the event for the next update; any thread may call it.</summary>
    void Fire(object? sender, GameEventArgs e);

    /// <summary>Delivers the event at once on the caller's thread.</summary>
    void FireNow(object? sender, GameEventArgs e);
}
