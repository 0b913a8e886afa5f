namespace Velmora.ObjectPool;

/// <summary>
/// A pool of entries found by name and by target. An entry is in use from its spawn (or a register in use) to its
/// give-back; free, unlocked entries are released by the rules of <see cref="Release"/>.
/// </summary>
public interface IObjectPool<T> where T : ObjectBase
{
    string Name { get; }

    /// <summary>Number of entries, in use or free.</summary>
    int Count { get; }

    /// <summary>Seconds of real time between two automatic releases.</summary>
    float AutoReleaseInterval { get; set; }

    /// <summary>Entries beyond this number are released, free ones of the lowest priority and longest unused first.</summary>
    int Capacity { get; set; }

    /// <summary>Seconds after their last use at which free entries are released; the largest float means never.</summary>
    float ExpireTime { get; set; }

    int Priority { get; set; }

    /// <summary>Adds an initialised entry under its name and its target, in use when <paramref name="spawned"/>.</summary>
    void Register(T obj, bool spawned);

    /// <summary>The first free entry of that name, now in use, or none.</summary>
    T? Spawn(string name);

    /// <summary>Gives back the entry whose target that is.</summary>
    void Unspawn(object target);

    void SetLocked(object target, bool locked);

    void SetPriority(object target, int priority);

    /// <summary>Releases the free, unlocked entry whose target that is; false when there is none such.</summary>
    bool ReleaseObject(object target);

    /// <summary>Releases the expired free entries, then free entries while the pool is over its capacity.</summary>
    void Release();

    /// <summary>Releases every free, unlocked entry.</summary>
    void ReleaseAllUnused();
}
