/*
 * Wraps the dictionary's own enumerator, so a walk gives one pair per key, however many values the
 * key has; those are reached by walking the pair's range.
 */
using System.Collections;

namespace Velmora;

public sealed partial class VelmoraMultiDictionary<TKey, TValue>
{
    /// <summary>A value-type enumerator over the (key, range) pairs.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, VelmoraLinkedListRange<TValue>>>
    {
        /// <summary>
        /// Must not be readonly: MoveNext changes the struct, and on a readonly field it would
        /// advance a copy and leave the walk at its start.
        /// </summary>
        private Dictionary<TKey, VelmoraLinkedListRange<TValue>>.Enumerator m_Enumerator;

        internal Enumerator(Dictionary<TKey, VelmoraLinkedListRange<TValue>>? dictionary)
        {
            if (dictionary is null)
            {
                throw new VelmoraException("Dictionary is invalid.");
            }

            m_Enumerator = dictionary.GetEnumerator();
        }

        public KeyValuePair<TKey, VelmoraLinkedListRange<TValue>> Current => m_Enumerator.Current;

        object IEnumerator.Current => m_Enumerator.Current;

        public readonly void Dispose()
        {
        }

        /// <summary>
        /// Throws once a key was added during the walk.
        /// </summary>
        public bool MoveNext() => m_Enumerator.MoveNext();

        void IEnumerator.Reset() => ResetInPlace(ref m_Enumerator);

        // A constrained call resets the field itself; a cast would reset a boxed copy.
        private static void ResetInPlace<TEnumerator>(ref TEnumerator enumerator)
            where TEnumerator : IEnumerator => enumerator.Reset();
    }
}
