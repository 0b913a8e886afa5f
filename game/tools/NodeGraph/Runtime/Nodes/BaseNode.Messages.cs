/*
 * Keeps a node's messages and tells listeners as they come and go. AddMessage ignores a text
 * already listed and raises its event before storing a new one, while RemoveMessageContains raises
 * its event after the text is gone.
 */
namespace Weftspan;

public abstract partial class BaseNode
{
    public void AddMessage(string message, NodeMessageType messageType)
    {
        if (messages.Contains(message))
        {
            return;
        }

        onMessageAdded?.Invoke(message, messageType);
        messages.Add(message);
    }

    public void RemoveMessage(string message)
    {
        onMessageRemoved?.Invoke(message);
        messages.Remove(message);
    }

    public void RemoveMessageContains(string part)
    {
        // The first match is the one removed; later matches stay.
        var index = messages.FindIndex(m => m.Contains(part, StringComparison.Ordinal));
        if (index < 0)
        {
            return;
        }

        var message = messages[index];
        messages.RemoveAt(index);
        onMessageRemoved?.Invoke(message);
    }

    public void ClearMessages()
    {
        // A listener must not change messages during this loop, or the enumeration throws.
        foreach (var message in messages)
        {
            onMessageRemoved?.Invoke(message);
        }
        messages.Clear();
    }
}
