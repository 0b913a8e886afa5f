/*
 * Forwards its calls to one private pool, which holds the handlers, the queue and the dispatch
 * rules. Fire only queues a value, and the handlers run when Update drains the queue; FireNow runs
 * them before it returns. Shutdown empties the queue and drops the handlers, the default one
 * included.
 */
namespace Velmora.Message;

/// <summary>The framework module that owns the application's message pool and drains its queue once per frame.</summary>
public sealed class MessageManager : VelmoraModule, IMessageManager
{
    /// <summary>
    /// Without AllowDuplicateHandler, subscribing an equal handler to the same name again throws; a
    /// message with neither a handler nor a default one is dropped silently.
    /// </summary>
    private readonly MessagePool m_MessagePool = new(MessagePoolMode.AllowNoHandler | MessagePoolMode.AllowMultiHandler);

    public override int Priority => 7;

    public int MessageHandlerCount => m_MessagePool.MessageHandlerCount;

    public int MessageCount => m_MessagePool.MessageCount;

    public override void Update(float elapseSeconds, float realElapseSeconds) => m_MessagePool.Update(elapseSeconds, realElapseSeconds);

    public override void Shutdown() => m_MessagePool.Shutdown();

    public int Count(string messageName) => m_MessagePool.Count(messageName);

    public bool Check<T>(string messageName, Action<T> handler) => m_MessagePool.Check(messageName, handler);

    public bool Check(string messageName, Action handler) => m_MessagePool.Check(messageName, handler);

    public void Subscribe<T>(string messageName, Action<T> handler) => m_MessagePool.Subscribe(messageName, handler);

    public void Subscribe(string messageName, Action handler) => m_MessagePool.Subscribe(messageName, handler);

    public void Unsubscribe<T>(string messageName, Action<T> handler) => m_MessagePool.Unsubscribe(messageName, handler);

    public void Unsubscribe(string messageName, Action handler) => m_MessagePool.Unsubscribe(messageName, handler);

    public void SetDefaultHandler<T>(Action<T>? handler) => m_MessagePool.SetDefaultHandler(handler);

    /// <summary>
    /// The queued value is dispatched as object, so after Fire("hp", 5) an Action of int subscribed
    /// to "hp" makes Update throw.
    /// </summary>
    public void Fire<T>(string messageName, T value) => m_MessagePool.Fire(messageName, value);

    public void FireNow<T>(string messageName, T value) => m_MessagePool.FireNow(messageName, value);
}
