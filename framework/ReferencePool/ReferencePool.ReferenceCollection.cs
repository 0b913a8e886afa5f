namespace Velmora;

public static partial class ReferencePool
{
    /// <summary>The idle objects of one exact type and its statistics.</summary>
    public sealed class ReferenceCollection
    {
        private readonly Queue<IReference> m_References;
        private readonly Type m_ReferenceType;

        // Not readonly: the lock is a mutable struct, taken in place.
        private QueueLock m_Lock;

        // Statistics only: nothing decides on them. Each changes together with the queue, under the pool lock, so a
        // change is one plain step and the counters agree with the queue's length; readers take them without the lock.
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
                m_Lock.Enter();
                int count = m_References.Count;
                m_Lock.Exit();
                return count;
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

            return TakeIdle() is { } idle ? (T)idle : new T();
        }

        internal IReference Acquire() => TakeIdle() ?? (IReference)Activator.CreateInstance(m_ReferenceType)!;

        internal void Release(IReference reference)
        {
            reference.Clear();
            m_Lock.Enter();
            try
            {
                if (m_EnableStrictCheck && IsIdle(reference))
                {
                    throw new VelmoraException("The reference has been released.");
                }

                m_References.Enqueue(reference);
                m_ReleaseReferenceCount++;
                m_UsingReferenceCount--;
            }
            finally
            {
                m_Lock.Exit();
            }
        }

        internal void Add(int count)
        {
            if (count <= 0)
            {
                return;
            }

            m_Lock.Enter();
            try
            {
                m_AddReferenceCount += count;
                while (count-- > 0)
                {
                    m_References.Enqueue((IReference)Activator.CreateInstance(m_ReferenceType)!);
                }
            }
            finally
            {
                m_Lock.Exit();
            }
        }

        internal void Remove(int count)
        {
            m_Lock.Enter();
            try
            {
                if (count > m_References.Count)
                {
                    count = m_References.Count;
                }

                if (count <= 0)
                {
                    return;
                }

                m_RemoveReferenceCount += count;
                while (count-- > 0)
                {
                    m_References.Dequeue();
                }
            }
            finally
            {
                m_Lock.Exit();
            }
        }

        internal void RemoveAll()
        {
            m_Lock.Enter();
            try
            {
                m_RemoveReferenceCount += m_References.Count;
                m_References.Clear();
            }
            finally
            {
                m_Lock.Exit();
            }
        }

        internal ReferencePoolInfo GetInfo() =>
            new(m_ReferenceType, UnusedReferenceCount, UsingReferenceCount, AcquireReferenceCount, ReleaseReferenceCount, AddReferenceCount, RemoveReferenceCount);

        // The idle object at the front of the queue, or none; either way the acquire is counted, and a miss counts the
        // object the caller makes. Nothing in here can throw, so the lock needs no finally.
        private IReference? TakeIdle()
        {
            m_Lock.Enter();
            m_UsingReferenceCount++;
            m_AcquireReferenceCount++;
            if (!m_References.TryDequeue(out var idle))
            {
                m_AddReferenceCount++;
            }

            m_Lock.Exit();
            return idle;
        }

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
