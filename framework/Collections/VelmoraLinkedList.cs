/*
 * Wraps the standard linked list and a queue of spare nodes. The add methods that take a value
 * fill a node from AcquireNode, which prefers the queue over a new allocation, and removals unlink
 * a node and pass it to ReleaseNode for reuse. A removed node may therefore come back later with
 * another value in another place, so callers must drop their references to a node once it is
 * removed. The queue shrinks only through adds by value and ClearCachedNodes.
 */
using System.Collections;

namespace Velmora;

/// <summary>
/// A doubly linked list that keeps the nodes it frees and reuses them, so that a list which grows and
/// shrinks every frame stops allocating after warm-up. Not safe for concurrent use.
/// </summary>
public sealed partial class VelmoraLinkedList<T> : ICollection<T>, ICollection
{
    private readonly LinkedList<T> m_LinkedList;
    private readonly Queue<LinkedListNode<T>> m_CachedNodes;

    public VelmoraLinkedList()
    {
        m_LinkedList = new LinkedList<T>();
        m_CachedNodes = new Queue<LinkedListNode<T>>();
    }

    public int Count => m_LinkedList.Count;

    public int CachedNodeCount => m_CachedNodes.Count;

    public LinkedListNode<T>? First => m_LinkedList.First;

    public LinkedListNode<T>? Last => m_LinkedList.Last;

    public bool IsReadOnly => ((ICollection<T>)m_LinkedList).IsReadOnly;

    public object SyncRoot => ((ICollection)m_LinkedList).SyncRoot;

    public bool IsSynchronized => ((ICollection)m_LinkedList).IsSynchronized;

    public LinkedListNode<T> AddAfter(LinkedListNode<T> node, T value)
    {
        var newNode = AcquireNode(value);
        m_LinkedList.AddAfter(node, newNode);
        return newNode;
    }

    /// <summary>
    /// The caller's node must belong to no list, or the standard list throws; once removed here, it
    /// joins the cache like the others.
    /// </summary>
    public void AddAfter(LinkedListNode<T> node, LinkedListNode<T> newNode) => m_LinkedList.AddAfter(node, newNode);

    public LinkedListNode<T> AddBefore(LinkedListNode<T> node, T value)
    {
        var newNode = AcquireNode(value);
        m_LinkedList.AddBefore(node, newNode);
        return newNode;
    }

    public void AddBefore(LinkedListNode<T> node, LinkedListNode<T> newNode) => m_LinkedList.AddBefore(node, newNode);

    public LinkedListNode<T> AddFirst(T value)
    {
        var node = AcquireNode(value);
        m_LinkedList.AddFirst(node);
        return node;
    }

    public void AddFirst(LinkedListNode<T> node) => m_LinkedList.AddFirst(node);

    public LinkedListNode<T> AddLast(T value)
    {
        var node = AcquireNode(value);
        m_LinkedList.AddLast(node);
        return node;
    }

    public void AddLast(LinkedListNode<T> node) => m_LinkedList.AddLast(node);

    /// <summary>Gives every node to the cache, then empties the list.</summary>
    public void Clear()
    {
        var current = m_LinkedList.First;
        while (current is not null)
        {
            var next = current.Next;
            // Enqueued while still linked, which works because ReleaseNode touches only the value;
            // the Clear after the loop cuts the links, and without it the cached nodes would still
            // belong to the list and could not be added again.
            ReleaseNode(current);
            current = next;
        }

        m_LinkedList.Clear();
    }

    public void ClearCachedNodes() => m_CachedNodes.Clear();

    public bool Contains(T value) => m_LinkedList.Contains(value);

    public void CopyTo(T[] array, int index) => m_LinkedList.CopyTo(array, index);

    public void CopyTo(Array array, int index) => ((ICollection)m_LinkedList).CopyTo(array, index);

    public LinkedListNode<T>? Find(T value) => m_LinkedList.Find(value);

    public LinkedListNode<T>? FindLast(T value) => m_LinkedList.FindLast(value);

    public bool Remove(T value)
    {
        var node = m_LinkedList.Find(value);
        if (node is null)
        {
            return false;
        }

        m_LinkedList.Remove(node);
        ReleaseNode(node);
        return true;
    }

    public void Remove(LinkedListNode<T> node)
    {
        // Throws for a node of another list before ReleaseNode runs, so a node still linked
        // elsewhere does not reach the cache.
        m_LinkedList.Remove(node);
        ReleaseNode(node);
    }

    public void RemoveFirst()
    {
        // Fetched before the removal, since the list no longer leads to the node afterwards; an
        // empty list throws here.
        var first = m_LinkedList.First ?? throw new VelmoraException("First is invalid.");
        m_LinkedList.RemoveFirst();
        ReleaseNode(first);
    }

    public void RemoveLast()
    {
        var last = m_LinkedList.Last ?? throw new VelmoraException("Last is invalid.");
        m_LinkedList.RemoveLast();
        ReleaseNode(last);
    }

    public Enumerator GetEnumerator() => new(m_LinkedList);

    void ICollection<T>.Add(T item) => AddLast(item);

    /// <summary>
    /// Boxes the struct enumerator, so a walk through the interface allocates where foreach on the
    /// class itself does not.
    /// </summary>
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private LinkedListNode<T> AcquireNode(T value)
    {
        if (m_CachedNodes.TryDequeue(out var node))
        {
            node.Value = value;
            return node;
        }

        return new LinkedListNode<T>(value);
    }

    private void ReleaseNode(LinkedListNode<T> node)
    {
        // Keeps the cache from holding the removed value alive.
        node.Value = default!;
        m_CachedNodes.Enqueue(node);
    }
}
