/*
 * Fetches the event manager in Awake and passes each call on to it.
 */
using Velmora.Event;

namespace Velmora;

/// <summary>The engine-side front of the framework's event module.</summary>
public sealed class EventComponent : VelmoraComponent
{
    private IEventManager? m_EventManager;

    /// <summary>
    /// Counts the ids that have handlers, not the handlers.
    /// </summary>
    public int EventHandlerCount => EventManager.EventHandlerCount;

    public int EventCount => EventManager.EventCount;

    /// <summary>
    /// Null before Awake and after a failed fetch, which only logs; the members that need the
    /// manager then throw here on use.
    /// </summary>
    private IEventManager EventManager => m_EventManager ?? throw new VelmoraException("Event manager is invalid.");

    public int Count(int id) => EventManager.Count(id);

    public bool Check(int id, EventHandler<GameEventArgs> handler) => EventManager.Check(id, handler);

    public void Subscribe(int id, EventHandler<GameEventArgs> handler) => EventManager.Subscribe(id, handler);

    public void Unsubscribe(int id, EventHandler<GameEventArgs> handler) => EventManager.Unsubscribe(id, handler);

    public void SetDefaultHandler(EventHandler<GameEventArgs>? handler) => EventManager.SetDefaultHandler(handler);

    /// <summary>Queues the event for the next frame; any thread may call it.</summary>
    public void Fire(object? sender, GameEventArgs e) => EventManager.Fire(sender, e);

    /// <summary>
    /// Runs the handlers before it returns, so main thread only; the args then go back to the pool
    /// and the caller must not use them again.
    /// </summary>
    public void FireNow(object? sender, GameEventArgs e) => EventManager.FireNow(sender, e);

    protected override void Awake()
    {
        base.Awake();
        m_EventManager = FrameworkModules.Fetch<IEventManager>("Event manager is invalid.");
    }
}
