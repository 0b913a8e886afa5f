namespace Velmora.Message;

/// <summary>
/// The application's named messages. A handler typed for object is the untyped handler that queued messages
/// need; typed handlers of another type receive only <see cref="FireNow{T}"/> of their type.
/// </summary>
public interface IMessageManager
{
    int MessageHandlerCount { get; }

    int MessageCount { get; }

    int Count(string messageName);

    bool Check<T>(string messageName, Action<T> handler);

    bool Check(string messageName, Action handler);

    void Subscribe<T>(string messageName, Action<T> handler);

    void Subscribe(string messageName, Action handler);

    void Unsubscribe<T>(string messageName, Action<T> handler);

    void Unsubscribe(string messageName, Action handler);

    void SetDefaultHandler<T>(Action<T>? handler);

    /// <summary>Queues the message for the next frame; safe from any thread.</summary>
    void Fire<T>(string messageName, T value);

    void FireNow<T>(string messageName, T value);
}
