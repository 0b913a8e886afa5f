/*
 * Keeps the runs in one list and, per key, a range of first node and terminal in the dictionary.
 * Adding 1 and 2 under a, then 3 under b, gives the list 1, 2, end of a, 3, end of b. A key is
 * present only while it has a value, so Add and the removals must change list and dictionary
 * together. A range handed out is a snapshot of two nodes: once its first value is removed it is
 * stale and must be fetched again.
 */
using System.Collections;

namespace Velmora;

/// <summary>
/// Maps each key to a run of values kept in one shared <see cref="VelmoraLinkedList{T}"/>: a key's run is its
/// values in insertion order followed by a terminal node of its own that holds the default value.
/// Stored values must not be null. Not safe for concurrent use.
/// </summary>
public sealed partial class VelmoraMultiDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, VelmoraLinkedListRange<TValue>>>
    where TKey : notnull
{
    private readonly VelmoraLinkedList<TValue> m_LinkedList;
    private readonly Dictionary<TKey, VelmoraLinkedListRange<TValue>> m_Dictionary;

    public VelmoraMultiDictionary()
    {
        m_LinkedList = new VelmoraLinkedList<TValue>();
        m_Dictionary = new Dictionary<TKey, VelmoraLinkedListRange<TValue>>();
    }

    /// <summary>
    /// Counts keys, not values.
    /// </summary>
    public int Count => m_Dictionary.Count;

    /// <summary>The key's range, or an invalid, empty range when the key has no values.</summary>
    public VelmoraLinkedListRange<TValue> this[TKey key]
    {
        get
        {
            m_Dictionary.TryGetValue(key, out var range);
            return range;
        }
    }

    public void Clear()
    {
        m_Dictionary.Clear();
        m_LinkedList.Clear();
    }

    public bool Contains(TKey key) => m_Dictionary.ContainsKey(key);

    public bool Contains(TKey key, TValue value) => m_Dictionary.TryGetValue(key, out var range) && range.Contains(value);

    public bool TryGetValue(TKey key, out VelmoraLinkedListRange<TValue> range) => m_Dictionary.TryGetValue(key, out range);

    public void Add(TKey key, TValue value)
    {
        if (m_Dictionary.TryGetValue(key, out var range))
        {
            // Just before the terminal is the end of the run; both ends of the stored range stay
            // the same, so the dictionary needs no update.
            m_LinkedList.AddBefore(range.Terminal!, value);
        }
        else
        {
            var first = m_LinkedList.AddLast(value);
            var terminal = m_LinkedList.AddLast(default(TValue)!);
            m_Dictionary.Add(key, new VelmoraLinkedListRange<TValue>(first, terminal));
        }
    }

    public bool Remove(TKey key, TValue value)
    {
        if (!m_Dictionary.TryGetValue(key, out var range))
        {
            return false;
        }

        var comparer = EqualityComparer<TValue>.Default;
        var terminal = range.Terminal!;
        for (var current = range.First; current is not null && current != terminal; current = current.Next)
        {
            if (!comparer.Equals(current.Value, value))
            {
                continue;
            }

            if (current == range.First)
            {
                // Not null, because the terminal follows the last value.
                var next = current.Next!;
                // With one value left, say 1 and its terminal, the key goes with both nodes; with
                // 1, 2 and the terminal, the range is rebuilt to start at 2.
                if (next == terminal)
                {
                    m_LinkedList.Remove(next);
                    m_Dictionary.Remove(key);
                }
                else
                {
                    m_Dictionary[key] = new VelmoraLinkedListRange<TValue>(next, terminal);
                }
            }

            // Removes by node, since removing by value would search from the head of the shared
            // list and could hit an equal value of another key.
            m_LinkedList.Remove(current);
            return true;
        }

        return false;
    }

    public bool RemoveAll(TKey key)
    {
        if (!m_Dictionary.Remove(key, out var range))
        {
            return false;
        }

        var current = range.First!;
        var terminal = range.Terminal!;
        while (current != terminal)
        {
            // Read first, as removal clears the node's links.
            var next = current.Next!;
            m_LinkedList.Remove(current);
            current = next;
        }

        m_LinkedList.Remove(terminal);
        return true;
    }

    public Enumerator GetEnumerator() => new(m_Dictionary);

    IEnumerator<KeyValuePair<TKey, VelmoraLinkedListRange<TValue>>> IEnumerable<KeyValuePair<TKey, VelmoraLinkedListRange<TValue>>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
