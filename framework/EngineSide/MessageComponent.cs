using Velmora.Message;

namespace Velmora;

/// <summary>
/// The engine-side front of the message module, and the hot-update code's only way to it. The untyped forms take
/// handlers of a general object and fire values as general objects, which is what queued messages need.
/// </summary>
public sealed class MessageComponent : VelmoraComponent
{
    private const string InvalidText = "Message manager is invalid.";

    private IMessageManager? m_MessageManager;

    public int MessageHandlerCount => MessageManager.MessageHandlerCount;

    public int MessageCount => MessageManager.MessageCount;

    private IMessageManager MessageManager => m_MessageManager ?? throw new VelmoraException(InvalidText);

    public int Count(string messageName) => MessageManager.Count(messageName);

    public bool Check<T>(string messageName, Action<T> handler) => MessageManager.Check(messageName, handler);

    public bool Check(string messageName, Action<object?> handler) => MessageManager.Check(messageName, handler);

    public void Subscribe<T>(string messageName, Action<T> handler) => MessageManager.Subscribe(messageName, handler);

    public void Subscribe(string messageName, Action<object?> handler) => MessageManager.Subscribe(messageName, handler);

    public void Unsubscribe<T>(string messageName, Action<T> handler) => MessageManager.Unsubscribe(messageName, handler);

    public void Unsubscribe(string messageName, Action<object?> handler) => MessageManager.Unsubscribe(messageName, handler);

    public void SetDefaultHandler<T>(Action<T>? handler) => MessageManager.SetDefaultHandler(handler);

    /// <summary>Queues the message for the next frame; any thread may call it.</summary>
    public void Fire<T>(string messageName, T value) => MessageManager.Fire(messageName, value);

    public void Fire(string messageName, object? value) => MessageManager.Fire(messageName, value);

    public void FireNow<T>(string messageName, T value) => MessageManager.FireNow(messageName, value);

    public void FireNow(string messageName, object? value) => MessageManager.FireNow(messageName, value);

    protected override void Awake()
    {
        base.Awake();
        m_MessageManager = FrameworkModules.Fetch<IMessageManager>(InvalidText);
    }
}
