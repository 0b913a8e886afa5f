namespace Velmora;

/// <summary>
/// Delivers messages named by text that carry one value, at once (<see cref="FireNow{T}"/>) or queued until the
/// next <see cref="Update"/>. Handlers are <see cref="Action{T}"/> (typed), <see cref="Action{T}"/> of object
/// (untyped) or <see cref="Action"/> (argument-less); two handlers are equal when they call the same method on the
/// same target. Queued messages carry their value as an object, so they reach only untyped and argument-less
/// handlers. The queue is locked and <see cref="Fire{T}"/> may be called from any thread; everything else belongs
/// to the main thread.
/// </summary>
public sealed partial class MessagePool
{
    private readonly VelmoraMultiDictionary<string, Delegate> m_MessageHandlers;
    private readonly Queue<Message> m_Messages;
    private readonly MessagePoolMode m_MessagePoolMode;

    // One frame per running dispatch, innermost last: the name and the handler node to call next.
    private DispatchFrame[] m_Dispatches;
    private int m_DispatchCount;
    private Delegate? m_DefaultHandler;

    // The handlers of the name dispatched last, as a name is mostly fired again and again; any change forgets them.
    private string? m_LastName;
    private VelmoraLinkedListRange<Delegate> m_LastRange;

    public MessagePool(MessagePoolMode mode)
    {
        m_MessageHandlers = new VelmoraMultiDictionary<string, Delegate>();
        m_Messages = new Queue<Message>();
        m_MessagePoolMode = mode;
        m_Dispatches = new DispatchFrame[4];
    }

    /// <summary>Number of message names that have at least one handler.</summary>
    public int MessageHandlerCount => m_MessageHandlers.Count;

    /// <summary>Number of queued messages, read without the lock.</summary>
    public int MessageCount => m_Messages.Count;

    public int Count(string messageName) => m_MessageHandlers.TryGetValue(messageName, out var range) ? range.Count : 0;

    public bool Check<T>(string messageName, Action<T> handler) => CheckHandler(messageName, handler);

    public bool Check(string messageName, Action handler) => CheckHandler(messageName, handler);

    public void Subscribe<T>(string messageName, Action<T> handler) => SubscribeHandler(messageName, handler);

    public void Subscribe(string messageName, Action handler) => SubscribeHandler(messageName, handler);

    public void Unsubscribe<T>(string messageName, Action<T> handler) => UnsubscribeHandler(messageName, handler);

    public void Unsubscribe(string messageName, Action handler) => UnsubscribeHandler(messageName, handler);

    /// <summary>Called for names without handlers; it must accept the type of the value dispatched. Null clears it.</summary>
    public void SetDefaultHandler<T>(Action<T>? handler) => m_DefaultHandler = handler;

    /// <summary>Queues the message for the next <see cref="Update"/>; safe from any thread.</summary>
    public void Fire<T>(string messageName, T value)
    {
        var message = Message.Create(messageName, value);
        lock (m_Messages)
        {
            m_Messages.Enqueue(message);
        }
    }

    /// <summary>Dispatches at once on the caller's thread; typed handlers of <typeparamref name="T"/> get the value as it is.</summary>
    public void FireNow<T>(string messageName, T value) => HandleMessage(messageName, value);

    /// <summary>
    /// Dispatches every queued message, holding the lock throughout: a handler may queue more and sees them
    /// delivered before this returns. A failing message is dropped and the ones behind it wait for the next call.
    /// </summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        lock (m_Messages)
        {
            while (m_Messages.Count > 0)
            {
                var message = m_Messages.Dequeue();
                HandleMessage<object?>(message.MessageName!, message.Value);
                ReferencePool.Release(message);
            }
        }
    }

    public void Clear()
    {
        lock (m_Messages)
        {
            m_Messages.Clear();
        }
    }

    public void Shutdown()
    {
        Clear();
        m_LastName = null;
        m_MessageHandlers.Clear();
        for (var i = 0; i < m_DispatchCount; i++)
        {
            m_Dispatches[i].Next = null;
        }

        m_DefaultHandler = null;
    }

    private bool CheckHandler(string messageName, Delegate? handler)
    {
        if (handler is null)
        {
            throw new VelmoraException("Message handler is invalid.");
        }

        return m_MessageHandlers.Contains(messageName, handler);
    }

    private void SubscribeHandler(string messageName, Delegate? handler)
    {
        if (handler is null)
        {
            throw new VelmoraException("Message handler is invalid.");
        }

        if (m_MessageHandlers.Contains(messageName))
        {
            if ((m_MessagePoolMode & MessagePoolMode.AllowMultiHandler) == 0)
            {
                throw new VelmoraException(Utility.Text.Format("Message '{0}' not allow multi handler.", messageName));
            }

            if ((m_MessagePoolMode & MessagePoolMode.AllowDuplicateHandler) == 0 && m_MessageHandlers.Contains(messageName, handler))
            {
                throw new VelmoraException(Utility.Text.Format("Message '{0}' not allow duplicate handler.", messageName));
            }
        }

        m_LastName = null;
        m_MessageHandlers.Add(messageName, handler);
    }

    private void UnsubscribeHandler(string messageName, Delegate? handler)
    {
        if (handler is null)
        {
            throw new VelmoraException("Message handler is invalid.");
        }

        var node = FindHandlerNode(messageName, handler, out var terminal)
            ?? throw new VelmoraException(Utility.Text.Format("Message '{0}' not exists specified handler.", messageName));

        // A running dispatch of this name must not step onto the node that is going away.
        for (var i = 0; i < m_DispatchCount; i++)
        {
            ref var dispatch = ref m_Dispatches[i];
            if (dispatch.Next == node && string.Equals(dispatch.MessageName, messageName, StringComparison.Ordinal))
            {
                dispatch.Next = node.Next == terminal ? null : node.Next;
            }
        }

        m_LastName = null;
        m_MessageHandlers.Remove(messageName, handler);
    }

    private LinkedListNode<Delegate>? FindHandlerNode(string messageName, Delegate handler, out LinkedListNode<Delegate>? terminal)
    {
        terminal = null;
        if (!m_MessageHandlers.TryGetValue(messageName, out var range))
        {
            return null;
        }

        terminal = range.Terminal;
        for (var current = range.First; current is not null && current != terminal; current = current.Next)
        {
            if (current.Value.Equals(handler))
            {
                return current;
            }
        }

        return null;
    }

    private void HandleMessage<T>(string messageName, T value)
    {
        if (m_LastName is not null && string.Equals(messageName, m_LastName, StringComparison.Ordinal))
        {
            Dispatch(messageName, value, m_LastRange);
            return;
        }

        if (m_MessageHandlers.TryGetValue(messageName, out var range))
        {
            m_LastName = messageName;
            m_LastRange = range;
            Dispatch(messageName, value, range);
            return;
        }

        if (m_DefaultHandler is not null)
        {
            // The default handler must take the dispatched type; anything else is the subscriber's type error.
            ((Action<T>)m_DefaultHandler)(value);
            return;
        }

        if ((m_MessagePoolMode & MessagePoolMode.AllowNoHandler) == 0)
        {
            throw new VelmoraException(Utility.Text.Format("Message '{0}' not allow no handler.", messageName));
        }
    }

    private void Dispatch<T>(string messageName, T value, VelmoraLinkedListRange<Delegate> range)
    {
        var terminal = range.Terminal;
        if (m_DispatchCount == m_Dispatches.Length)
        {
            Array.Resize(ref m_Dispatches, m_Dispatches.Length * 2);
        }

        // Frames of inner dispatches sit above this one and are gone again when a handler returns, so the index holds.
        var index = m_DispatchCount++;
        m_Dispatches[index].MessageName = messageName;
        try
        {
            var current = range.First;
            while (current is not null)
            {
                m_Dispatches[index].Next = current.Next == terminal ? null : current.Next;
                Invoke(messageName, current.Value, value);
                current = m_Dispatches[index].Next;
            }
        }
        finally
        {
            m_Dispatches[index] = default;
            m_DispatchCount--;
        }
    }

    private static void Invoke<T>(string messageName, Delegate handler, T value)
    {
        if (handler is Action<T> typed)
        {
            typed(value);
        }
        else if (handler is Action<object?> untyped)
        {
            untyped(value);
        }
        else if (handler is Action argumentless)
        {
            argumentless();
        }
        else
        {
            throw new VelmoraException("Message " + messageName + " 的Handler异常");
        }
    }

    private struct DispatchFrame
    {
        public string? MessageName;
        public LinkedListNode<Delegate>? Next;
    }
}
