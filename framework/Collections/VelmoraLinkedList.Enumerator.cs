using System.Collections;

namespace Velmora;

public sealed partial class VelmoraLinkedList<T>
{
    /// <summary>A value-type enumerator, so that walking the list allocates nothing; it fails when the list changes under it.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private LinkedList<T>.Enumerator m_Enumerator;

        internal Enumerator(LinkedList<T>? linkedList)
        {
            if (linkedList is null)
            {
                throw new VelmoraException("Linked list is invalid.");
            }

            m_Enumerator = linkedList.GetEnumerator();
        }

        public T Current => m_Enumerator.Current;

        object? IEnumerator.Current => m_Enumerator.Current;

        public readonly void Dispose()
        {
        }

        public bool MoveNext() => m_Enumerator.MoveNext();

        void IEnumerator.Reset() => ResetInPlace(ref m_Enumerator);

        // A constrained call resets the field itself; a cast would reset a boxed copy.
        private static void ResetInPlace<TEnumerator>(ref TEnumerator enumerator)
            where TEnumerator : IEnumerator => enumerator.Reset();
    }
}
