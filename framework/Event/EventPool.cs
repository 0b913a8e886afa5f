namespace Velmora.Event;

/// <summary>
/// Handlers per event id, an immediate dispatch and a queue drained by <see cref="Update"/>. An id may have no
/// handler and several handlers, but one handler only once. Delivered args go back to the reference pool.
/// Only <see cref="Fire"/> may be called from other threads; everything else belongs to the main thread.
/// </summary>
internal sealed class EventPool<T> where T : BaseEventArgs
{
    private readonly VelmoraMultiDictionary<int, EventHandler<T>> m_EventHandlers = new();

    // Also the lock that guards the queue.
    private readonly Queue<QueuedEvent> m_Events = new();

    // One slot per dispatch under way, innermost last: the node of the handler that dispatch calls next.
    // Unsubscribe moves a slot past the node it removes, so a dispatch never steps onto a removed handler.
    private LinkedListNode<EventHandler<T>>?[] m_NextNodes = new LinkedListNode<EventHandler<T>>?[4];
    private int m_DispatchCount;

    private EventHandler<T>? m_DefaultHandler;

    public int EventHandlerCount => m_EventHandlers.Count;

    public int EventCount
    {
        get
        {
            lock (m_Events)
            {
                return m_Events.Count;
            }
        }
    }

    public int Count(int id) => m_EventHandlers.TryGetValue(id, out VelmoraLinkedListRange<EventHandler<T>> range) ? range.Count : 0;

    public bool Check(int id, EventHandler<T> handler)
    {
        CheckHandler(handler);
        return m_EventHandlers.Contains(id, handler);
    }

    public void Subscribe(int id, EventHandler<T> handler)
    {
        CheckHandler(handler);
        if (m_EventHandlers.Contains(id, handler))
        {
            throw new VelmoraException(Utility.Text.Format("Event '{0}' not allow duplicate handler.", id));
        }

        m_EventHandlers.Add(id, handler);
    }

    public void Unsubscribe(int id, EventHandler<T> handler)
    {
        CheckHandler(handler);
        LinkedListNode<EventHandler<T>>? removed = null;
        LinkedListNode<EventHandler<T>>? terminal = null;
        if (m_EventHandlers.TryGetValue(id, out VelmoraLinkedListRange<EventHandler<T>> range))
        {
            terminal = range.Terminal;
            for (LinkedListNode<EventHandler<T>>? current = range.First; current is not null && current != terminal; current = current.Next)
            {
                if (current.Value.Equals(handler))
                {
                    removed = current;
                    break;
                }
            }
        }

        if (removed is null)
        {
            throw new VelmoraException(Utility.Text.Format("Event '{0}' not exists specified handler.", id));
        }

        for (int i = 0; i < m_DispatchCount; i++)
        {
            if (m_NextNodes[i] == removed)
            {
                m_NextNodes[i] = removed.Next != terminal ? removed.Next : null;
            }
        }

        m_EventHandlers.Remove(id, handler);
    }

    public void SetDefaultHandler(EventHandler<T>? handler) => m_DefaultHandler = handler;

    public void Fire(object? sender, T e)
    {
        CheckEvent(e);
        lock (m_Events)
        {
            m_Events.Enqueue(new QueuedEvent(sender, e));
        }
    }

    public void FireNow(object? sender, T e)
    {
        CheckEvent(e);
        HandleEvent(sender, e);
    }

    /// <summary>Delivers every queued event, those fired by the handlers meanwhile included.</summary>
    public void Update()
    {
        // The lock is not held while handlers run, so a handler that waits for another thread's Fire cannot deadlock.
        while (TryDequeue(out QueuedEvent queued))
        {
            HandleEvent(queued.Sender, queued.EventArgs);
        }
    }

    /// <summary>Drops the queued events and forgets every handler and the default handler.</summary>
    public void Shutdown()
    {
        lock (m_Events)
        {
            m_Events.Clear();
        }

        // A dispatch under way must not step onto nodes that the clear hands back to the list's cache.
        for (int i = 0; i < m_DispatchCount; i++)
        {
            m_NextNodes[i] = null;
        }

        m_EventHandlers.Clear();
        m_DefaultHandler = null;
    }

    private static void CheckHandler(EventHandler<T> handler)
    {
        if (handler is null)
        {
            throw new VelmoraException("Event handler is invalid.");
        }
    }

    private static void CheckEvent(T e)
    {
        if (e is null)
        {
            throw new VelmoraException("Event is invalid.");
        }
    }

    private bool TryDequeue(out QueuedEvent queued)
    {
        lock (m_Events)
        {
            return m_Events.TryDequeue(out queued);
        }
    }

    private void HandleEvent(object? sender, T e)
    {
        if (m_EventHandlers.TryGetValue(e.Id, out VelmoraLinkedListRange<EventHandler<T>> range))
        {
            Dispatch(range, sender, e);
        }
        else
        {
            m_DefaultHandler?.Invoke(sender, e);
        }

        ReferencePool.Release(e);
    }

    private void Dispatch(VelmoraLinkedListRange<EventHandler<T>> range, object? sender, T e)
    {
        LinkedListNode<EventHandler<T>>? terminal = range.Terminal;
        if (m_DispatchCount == m_NextNodes.Length)
        {
            Array.Resize(ref m_NextNodes, m_NextNodes.Length * 2);
        }

        // Slots of inner dispatches sit above this one and are gone again when a handler returns, so the index holds.
        int slot = m_DispatchCount++;
        try
        {
            LinkedListNode<EventHandler<T>>? current = range.First;
            while (current is not null)
            {
                LinkedListNode<EventHandler<T>>? next = current.Next;
                m_NextNodes[slot] = next != terminal ? next : null;
                current.Value(sender, e);
                current = m_NextNodes[slot];
            }
        }
        finally
        {
            m_NextNodes[slot] = null;
            m_DispatchCount--;
        }
    }

    private readonly record struct QueuedEvent(object? Sender, T EventArgs);
}
