namespace Velmora;

public static partial class ReferencePool
{
    /// <summary>The idle objects of one exact type and its statistics.</summary>
    public sealed class ReferenceCollection
    {
        private readonly Queue<IReference> m_References;
        private readonly Lock m_Lock = new();
        private readonly Type m_ReferenceType;

        // Statistics only: nothing decides on them, so they change with atomic steps outside the queue lock.
        private int m_UsingReferenceCount;
        private int m_AcquireReferenceCount;
        private int m_ReleaseReferenceCount;
        private int m_AddReferenceCount;
        private int m_RemoveReferenceCount;

        // Set once ClearAll has dropped this pool from the map; a slot that still names it looks the type up again.
        private volatile bool m_Forgotten;

        internal ReferenceCollection(Type referenceType)
        {
            m_References = new Queue<IReference>();
            m_ReferenceType = referenceType;
        }

        public Type ReferenceType => m_ReferenceType;

        public int UnusedReferenceCount
        {
            get
            {
                lock (m_Lock)
                {
                    return m_References.Count;
                }
            }
        }

        public int UsingReferenceCount => Volatile.Read(ref m_UsingReferenceCount);

        public int AcquireReferenceCount => Volatile.Read(ref m_AcquireReferenceCount);

        public int ReleaseReferenceCount => Volatile.Read(ref m_ReleaseReferenceCount);

        public int AddReferenceCount => Volatile.Read(ref m_AddReferenceCount);

        public int RemoveReferenceCount => Volatile.Read(ref m_RemoveReferenceCount);

        internal bool IsForgotten => m_Forgotten;

        internal void Forget() => m_Forgotten = true;

        internal T Acquire<T>()
            where T : class, IReference, new()
        {
            if (typeof(T) != m_ReferenceType)
            {
                throw new VelmoraException("Type is invalid.");
            }

            Interlocked.Increment(ref m_UsingReferenceCount);
            Interlocked.Increment(ref m_AcquireReferenceCount);
            lock (m_Lock)
            {
                if (m_References.Count > 0)
                {
                    return (T)m_References.Dequeue();
                }
            }

            Interlocked.Increment(ref m_AddReferenceCount);
            return new T();
        }

        internal IReference Acquire()
        {
            Interlocked.Increment(ref m_UsingReferenceCount);
            Interlocked.Increment(ref m_AcquireReferenceCount);
            lock (m_Lock)
            {
                if (m_References.Count > 0)
                {
                    return m_References.Dequeue();
                }
            }

            Interlocked.Increment(ref m_AddReferenceCount);
            return (IReference)Activator.CreateInstance(m_ReferenceType)!;
        }

        internal void Release(IReference reference)
        {
            reference.Clear();
            lock (m_Lock)
            {
                if (m_EnableStrictCheck && IsIdle(reference))
                {
                    throw new VelmoraException("The reference has been released.");
                }

                m_References.Enqueue(reference);
            }

            Interlocked.Increment(ref m_ReleaseReferenceCount);
            Interlocked.Decrement(ref m_UsingReferenceCount);
        }

        internal void Add(int count)
        {
            if (count <= 0)
            {
                return;
            }

            lock (m_Lock)
            {
                Interlocked.Add(ref m_AddReferenceCount, count);
                while (count-- > 0)
                {
                    m_References.Enqueue((IReference)Activator.CreateInstance(m_ReferenceType)!);
                }
            }
        }

        internal void Remove(int count)
        {
            lock (m_Lock)
            {
                if (count > m_References.Count)
                {
                    count = m_References.Count;
                }

                if (count <= 0)
                {
                    return;
                }

                Interlocked.Add(ref m_RemoveReferenceCount, count);
                while (count-- > 0)
                {
                    m_References.Dequeue();
                }
            }
        }

        internal void RemoveAll()
        {
            lock (m_Lock)
            {
                Interlocked.Add(ref m_RemoveReferenceCount, m_References.Count);
                m_References.Clear();
            }
        }

        internal ReferencePoolInfo GetInfo() =>
            new(m_ReferenceType, UnusedReferenceCount, UsingReferenceCount, AcquireReferenceCount, ReleaseReferenceCount, AddReferenceCount, RemoveReferenceCount);

        // By identity: a distinct object that merely compares equal is not the idle one.
        private bool IsIdle(IReference reference)
        {
            foreach (var idle in m_References)
            {
                if (ReferenceEquals(idle, reference))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
