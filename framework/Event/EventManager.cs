/*
 * Forwards to the event pool, which holds the handlers and the queue; Fire only queues, and the
 * framework's Update call delivers.
 */
namespace Velmora.Event;

/// <summary>The event module: one event pool that allows ids without handlers and several handlers per id.</summary>
public sealed class EventManager : VelmoraModule, IEventManager
{
    private readonly EventPool<GameEventArgs> m_EventPool = new();

    public int EventHandlerCount => m_EventPool.EventHandlerCount;

    public int EventCount => m_EventPool.EventCount;

    /// <summary>
    /// Above the default of 0, so queued events are delivered before modules of default priority
    /// update.
    /// </summary>
    public override int Priority => 7;

    public int Count(int id) => m_EventPool.Count(id);

    public bool Check(int id, EventHandler<GameEventArgs> handler) => m_EventPool.Check(id, handler);

    public void Subscribe(int id, EventHandler<GameEventArgs> handler) => m_EventPool.Subscribe(id, handler);

    /// <summary>
    /// Throws when the handler is not subscribed under the id.
    /// </summary>
    public void Unsubscribe(int id, EventHandler<GameEventArgs> handler) => m_EventPool.Unsubscribe(id, handler);

    public void SetDefaultHandler(EventHandler<GameEventArgs>? handler) => m_EventPool.SetDefaultHandler(handler);

    public void Fire(object? sender, GameEventArgs e) => m_EventPool.Fire(sender, e);

    public void FireNow(object? sender, GameEventArgs e) => m_EventPool.FireNow(sender, e);

    /// <summary>
    /// Takes no account of the elapsed times: the whole queue is drained each frame.
    /// </summary>
    public override void Update(float elapseSeconds, float realElapseSeconds) => m_EventPool.Update();

    public override void Shutdown() => m_EventPool.Shutdown();
}
