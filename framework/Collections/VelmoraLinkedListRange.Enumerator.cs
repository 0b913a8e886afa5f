/*
 * Walks the nodes from a range's first node up to its terminal, reading the live list rather than
 * a copy, with no check for changes made on the way.
 */
using System.Collections;
using System.Runtime.InteropServices;

namespace Velmora;

public readonly partial struct VelmoraLinkedListRange<T>
{
    /// <summary>A value-type enumerator over the run's values.</summary>
    [StructLayout(LayoutKind.Auto)]
    public struct Enumerator : IEnumerator<T>
    {
        private readonly VelmoraLinkedListRange<T> m_VelmoraLinkedListRange;
        /// <summary>
        /// One node ahead of m_CurrentValue: the node the next MoveNext reads.
        /// </summary>
        private LinkedListNode<T>? m_Current;
        private T m_CurrentValue;

        internal Enumerator(VelmoraLinkedListRange<T> range)
        {
            if (!range.IsValid)
            {
                throw new VelmoraException("Range is invalid.");
            }

            m_VelmoraLinkedListRange = range;
            m_Current = range.m_First;
            m_CurrentValue = default!;
        }

        public readonly T Current => m_CurrentValue;

        readonly object? IEnumerator.Current => m_CurrentValue;

        public readonly void Dispose()
        {
        }

        public bool MoveNext()
        {
            if (m_Current is null || m_Current == m_VelmoraLinkedListRange.m_Terminal)
            {
                return false;
            }

            m_CurrentValue = m_Current.Value;
            // Stepping on before the caller sees the value lets it remove that value's node
            // without cutting the walk short; removing the following node instead would leave the
            // walk on a detached node.
            m_Current = m_Current.Next;
            return true;
        }

        void IEnumerator.Reset()
        {
            m_Current = m_VelmoraLinkedListRange.m_First;
            m_CurrentValue = default!;
        }
    }
}
