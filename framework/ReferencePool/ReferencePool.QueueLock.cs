using System.Runtime.CompilerServices;

namespace Velmora;

public static partial class ReferencePool
{
    /// <summary>
    /// The lock of one pool's queue. What it guards takes nanoseconds, so a thread that finds it held spins (and
    /// yields, then sleeps, as <see cref="SpinWait"/> does when the wait grows) instead of being parked. Taking and
    /// leaving it cost one atomic step where a monitor costs two, which is most of an uncontended acquire and release.
    /// </summary>
    private struct QueueLock
    {
        private int m_Held;

        public void Enter()
        {
            if (Interlocked.CompareExchange(ref m_Held, 1, 0) != 0)
            {
                EnterContended();
            }
        }

        // A release store: everything written while the lock was held is seen by the next holder.
        public void Exit() => Volatile.Write(ref m_Held, 0);

        [MethodImpl(MethodImplOptions.NoInlining)]
        private void EnterContended()
        {
            var spin = default(SpinWait);
            do
            {
                spin.SpinOnce();
            }
            while (Volatile.Read(ref m_Held) != 0 || Interlocked.CompareExchange(ref m_Held, 1, 0) != 0);
        }
    }
}
