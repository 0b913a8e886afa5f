/*
 * Carries one message from Fire, which creates it before taking the queue lock, to Update, which
 * releases it once its handlers have returned.
 */
namespace Velmora;

public sealed partial class MessagePool
{
    /// <summary>A queued message; taken from and given back to <see cref="ReferencePool"/>.</summary>
    public sealed class Message : IReference
    {
        private string? m_MessageName;
        private object? m_Value;

        public string? MessageName => m_MessageName;

        public object? Value => m_Value;

        public static Message Create(string messageName) => Create(messageName, null);

        public static Message Create(string messageName, object? value)
        {
            var message = ReferencePool.Acquire<Message>();
            message.m_MessageName = messageName;
            message.m_Value = value;
            return message;
        }

        public void Clear()
        {
            // Both references are dropped so that an idle pooled instance does not keep the last
            // value alive.
            m_MessageName = null;
            m_Value = null;
        }
    }
}
