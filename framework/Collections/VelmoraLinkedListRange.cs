using System.Collections;
using System.Runtime.InteropServices;

namespace Velmora;

/// <summary>The run of nodes of a <see cref="VelmoraLinkedList{T}"/> from <see cref="First"/> up to, not including, <see cref="Terminal"/>.</summary>
[StructLayout(LayoutKind.Auto)]
public readonly partial struct VelmoraLinkedListRange<T> : IEnumerable<T>
{
    private readonly LinkedListNode<T>? m_First;
    private readonly LinkedListNode<T>? m_Terminal;

    public VelmoraLinkedListRange(LinkedListNode<T> first, LinkedListNode<T> terminal)
    {
        if (first is null || terminal is null || first == terminal)
        {
            throw new VelmoraException("Range is invalid.");
        }

        m_First = first;
        m_Terminal = terminal;
    }

    public bool IsValid => m_First is not null && m_Terminal is not null && m_First != m_Terminal;

    public LinkedListNode<T>? First => m_First;

    public LinkedListNode<T>? Terminal => m_Terminal;

    /// <summary>Nodes from <see cref="First"/> to <see cref="Terminal"/>, or to the end of the list when the terminal is not reached.</summary>
    public int Count
    {
        get
        {
            if (!IsValid)
            {
                return 0;
            }

            var count = 0;
            for (var current = m_First; current is not null && current != m_Terminal; current = current.Next)
            {
                count++;
            }

            return count;
        }
    }

    public bool Contains(T value)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var current = m_First; current is not null && current != m_Terminal; current = current.Next)
        {
            if (comparer.Equals(current.Value, value))
            {
                return true;
            }
        }

        return false;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
