/*
 * Keeps registered objects for reuse and decides when idle ones are given up. Each entry sits in
 * two indexes that must change together: by name, where Spawn looks for a free one, and by target,
 * which the other operations use. The pool makes no objects itself; a caller registers one and
 * later hands back its target. Every partial release fills m_CachedToRelease first and then lets
 * ReleaseSelected remove those entries from both indexes, while Shutdown empties everything
 * regardless of use. Last-use stamps and expiry both read the owning manager's clock.
 */
namespace Velmora.ObjectPool;

/// <summary>A single-spawn object pool: an entry serves one user at a time.</summary>
internal sealed class ObjectPool<T> : ObjectPoolBase, IObjectPool<T> where T : ObjectBase
{
    private readonly ObjectPoolManager m_Owner;
    private readonly string m_FullName;
    /// <summary>
    /// Several entries may share a name, so a name leads to a range of entries, while a target
    /// leads to exactly one.
    /// </summary>
    private readonly VelmoraMultiDictionary<string, PoolEntry<T>> m_Objects = new();

    // By identity: a target that counts as none once destroyed must still be found and given back.
    private readonly Dictionary<object, PoolEntry<T>> m_ObjectMap = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Working lists reused between calls to spare allocations; their contents mean something only
    /// during one release pass.
    /// </summary>
    private readonly List<PoolEntry<T>> m_CachedCandidates = [];
    private readonly List<PoolEntry<T>> m_CachedToRelease = [];
    /// <summary>
    /// The defaults switch trimming off: this interval is not reached in practice, the capacity is
    /// never exceeded, and Release skips its expiry step while the expire time is float.MaxValue.
    /// </summary>
    private float m_AutoReleaseInterval = float.MaxValue;
    private int m_Capacity = int.MaxValue;
    private float m_ExpireTime = float.MaxValue;
    /// <summary>
    /// Real seconds since the last Release or ReleaseAllUnused. ReleaseObject leaves it running.
    /// </summary>
    private float m_AutoReleaseTime;

    public ObjectPool(ObjectPoolManager owner, string name)
    {
        m_Owner = owner;
        Name = name;
        m_FullName = FormatFullName(typeof(T), name);
    }

    public string Name { get; }

    public int Count => m_ObjectMap.Count;

    public float AutoReleaseInterval
    {
        get => m_AutoReleaseInterval;
        set => m_AutoReleaseInterval = value;
    }

    public int Capacity
    {
        get => m_Capacity;
        set
        {
            if (value < 0)
            {
                throw new VelmoraException("Capacity is invalid.");
            }

            if (m_Capacity == value)
            {
                return;
            }

            m_Capacity = value;
            // Trims at once, but only among releasable entries. With 5 entries, 4 of them in use,
            // lowering the capacity to 3 gives an excess of 2 yet frees one, leaving 4.
            Release();
        }
    }

    public float ExpireTime
    {
        get => m_ExpireTime;
        set
        {
            // Not-a-number would make every expiry comparison false; it is as invalid as a negative time.
            if (!(value >= 0f))
            {
                throw new VelmoraException("ExpireTime is invalid.");
            }

            if (m_ExpireTime == value)
            {
                return;
            }

            m_ExpireTime = value;
            Release();
        }
    }

    public int Priority { get; set; }

    /// <summary>The pool's entry type and name, as its error texts name the pool.</summary>
    public static string FormatFullName(Type type, string name) =>
        name.Length == 0 ? type.FullName ?? type.Name : Utility.Text.Format("{0}.{1}", type.FullName, name);

    public void Register(T obj, bool spawned)
    {
        if (obj is null)
        {
            throw new VelmoraException("Object is invalid.");
        }

        // An entry that was never initialised, or was cleared, has no target to be found by.
        object target = obj.Target ?? throw new VelmoraException("Target is invalid.");
        // Checked before the entry is created, so a refused duplicate neither takes a pooled entry
        // nor triggers OnSpawn.
        if (m_ObjectMap.ContainsKey(target))
        {
            throw new VelmoraException(Utility.Text.Format(
                "Target is already in object pool '{0}', target type is '{1}', target value is '{2}'.",
                m_FullName, target.GetType().FullName, target));
        }

        PoolEntry<T> entry = PoolEntry<T>.Create(obj, spawned);
        m_Objects.Add(entry.Name, entry);
        m_ObjectMap.Add(target, entry);

        // Capacity is a soft limit: the object is added first, and the pool stays above the limit
        // when nothing can be released. An object registered as not spawned is itself a candidate
        // here.
        if (Count > m_Capacity)
        {
            Release();
        }
    }

    /// <summary>
    /// Returns the first free entry under the name, or null when there is none, leaving the caller
    /// to make and register an object. Only use is checked, so a locked or already expired entry
    /// can still be spawned.
    /// </summary>
    public T? Spawn(string name)
    {
        if (name is null)
        {
            throw new VelmoraException("Name is invalid.");
        }

        if (m_Objects.TryGetValue(name, out VelmoraLinkedListRange<PoolEntry<T>> range))
        {
            foreach (PoolEntry<T> entry in range)
            {
                if (!entry.IsInUse)
                {
                    entry.Spawn(m_Owner.UtcNow);
                    return entry.Object;
                }
            }
        }

        return null;
    }

    public void Unspawn(object target)
    {
        PoolEntry<T> entry = GetEntry(target);

        // Giving back a free entry would let two users spawn it.
        if (!entry.IsInUse)
        {
            throw new VelmoraException(Utility.Text.Format(
                "Target is not in use in object pool '{0}', target type is '{1}', target value is '{2}'.",
                m_FullName, target.GetType().FullName, target));
        }

        entry.Unspawn(m_Owner.UtcNow);
        // Entries in use cannot be trimmed, so an excess may have to wait until one comes back.
        // The entry just returned carries a fresh stamp, so among equal priorities older ones go
        // first.
        if (Count > m_Capacity)
        {
            Release();
        }
    }

    /// <summary>
    /// A locked entry is passed over by every release except Shutdown. Unlocking releases nothing
    /// by itself; the entry waits for the next pass.
    /// </summary>
    public void SetLocked(object target, bool locked) => GetEntry(target).Object.Locked = locked;

    public void SetPriority(object target, int priority) => GetEntry(target).Object.Priority = priority;

    /// <summary>
    /// Releases one entry whatever the capacity and expire time. An unknown target, or an entry
    /// that is in use, locked or refused by its custom flag, gives false instead of an exception.
    /// </summary>
    public bool ReleaseObject(object target)
    {
        if (target is null)
        {
            throw new VelmoraException("Target is invalid.");
        }

        if (!m_ObjectMap.TryGetValue(target, out PoolEntry<T>? entry) || !entry.CanRelease)
        {
            return false;
        }

        m_CachedToRelease.Clear();
        m_CachedToRelease.Add(entry);
        ReleaseSelected();
        return true;
    }

    /// <summary>
    /// Takes all expired candidates first, then as many others as the capacity still demands.
    /// </summary>
    public void Release()
    {
        m_AutoReleaseTime = 0f;
        CollectCandidates();

        if (m_ExpireTime < float.MaxValue)
        {
            DateTime utcNow = m_Owner.UtcNow;
            // An expire time longer than the calendar reaches back cannot have passed for any entry.
            if (m_ExpireTime < (utcNow - DateTime.MinValue).TotalSeconds)
            {
                DateTime expiredBefore = utcNow.AddSeconds(-m_ExpireTime);
                // Runs backwards so that RemoveAt shifts only entries already examined.
                for (int i = m_CachedCandidates.Count - 1; i >= 0; i--)
                {
                    if (m_CachedCandidates[i].Object.LastUseTime <= expiredBefore)
                    {
                        m_CachedToRelease.Add(m_CachedCandidates[i]);
                        m_CachedCandidates.RemoveAt(i);
                    }
                }
            }
        }

        // Entries already chosen count towards the trim: 10 entries, capacity 6 and 3 expired
        // leave an excess of 1. The loop ends early when candidates run out.
        long excess = (long)Count - m_Capacity - m_CachedToRelease.Count;
        for (; excess > 0 && m_CachedCandidates.Count > 0; excess--)
        {
            int index = IndexOfFirstToRelease(m_CachedCandidates);
            m_CachedToRelease.Add(m_CachedCandidates[index]);
            m_CachedCandidates.RemoveAt(index);
        }

        ReleaseSelected();
    }

    /// <summary>
    /// Ignores capacity and expire time, but still keeps entries that are in use, locked or refused
    /// by their custom flag.
    /// </summary>
    public void ReleaseAllUnused()
    {
        m_AutoReleaseTime = 0f;
        CollectCandidates();
        m_CachedToRelease.AddRange(m_CachedCandidates);
        ReleaseSelected();
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Counts real time, not game time. Release resets the sum to zero, so an overshoot is
        // dropped: with an interval of 10, reaching 10.4 starts again from 0.
        m_AutoReleaseTime += realElapseSeconds;
        if (m_AutoReleaseTime < m_AutoReleaseInterval)
        {
            return;
        }

        Release();
    }

    public override void Shutdown()
    {
        // CanRelease is not asked here: entries in use or locked go too, and their objects are
        // told so by the true argument.
        foreach (PoolEntry<T> entry in m_ObjectMap.Values)
        {
            T obj = entry.Object;
            ReferencePool.Release(entry);
            obj.Release(true);
            ReferencePool.Release(obj);
        }

        m_ObjectMap.Clear();
        m_Objects.Clear();
        m_CachedCandidates.Clear();
        m_CachedToRelease.Clear();
    }

    // Lowest priority first; among equal priorities the longest unused.
    private static int IndexOfFirstToRelease(List<PoolEntry<T>> candidates)
    {
        int best = 0;
        // Strict comparisons keep the earlier entry on a full tie. Priorities 0, 0, 5 last used at
        // 12:00, 11:00 and 9:00 give index 1: priority outweighs age.
        for (int i = 1; i < candidates.Count; i++)
        {
            ObjectBase candidate = candidates[i].Object;
            ObjectBase current = candidates[best].Object;
            if (candidate.Priority < current.Priority
                || (candidate.Priority == current.Priority && candidate.LastUseTime < current.LastUseTime))
            {
                best = i;
            }
        }

        return best;
    }

    private PoolEntry<T> GetEntry(object target)
    {
        if (target is null)
        {
            throw new VelmoraException("Target is invalid.");
        }

        if (!m_ObjectMap.TryGetValue(target, out PoolEntry<T>? entry))
        {
            throw new VelmoraException(Utility.Text.Format(
                "Can not find target in object pool '{0}', target type is '{1}', target value is '{2}'.",
                m_FullName, target.GetType().FullName, target));
        }

        return entry;
    }

    private void CollectCandidates()
    {
        m_CachedCandidates.Clear();
        m_CachedToRelease.Clear();
        foreach (PoolEntry<T> entry in m_ObjectMap.Values)
        {
            if (entry.CanRelease)
            {
                m_CachedCandidates.Add(entry);
            }
        }
    }

    // Selection is finished before any entry is released, so an entry's own release code cannot disturb it.
    private void ReleaseSelected()
    {
        m_CachedCandidates.Clear();
        for (int i = 0; i < m_CachedToRelease.Count; i++)
        {
            PoolEntry<T> entry = m_CachedToRelease[i];
            // Both removals need the keys held by the entry, and the object must be read from it
            // as well, before ReferencePool.Release clears it.
            m_Objects.Remove(entry.Name, entry);
            m_ObjectMap.Remove(entry.Target);
            T obj = entry.Object;
            ReferencePool.Release(entry);
            obj.Release(false);
            // Comes last because handing the object back clears it, and its own Release must run
            // on intact state.
            ReferencePool.Release(obj);
        }

        m_CachedToRelease.Clear();
    }
}
