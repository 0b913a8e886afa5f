namespace Velmora.ObjectPool;

/// <summary>
/// An object pool's record of one entry: the object, whether it is in use, and the name and target it was
/// registered under, which are the keys it is removed by even if the object was re-initialised since.
/// </summary>
internal sealed class PoolEntry<T> : IReference where T : ObjectBase
{
    private T? m_Object;
    private string? m_Name;
    private object? m_Target;

    public T Object => m_Object ?? throw new VelmoraException("Object is invalid.");

    public string Name => m_Name ?? string.Empty;

    public object Target => m_Target ?? throw new VelmoraException("Target is invalid.");

    public bool IsInUse { get; private set; }

    public bool CanRelease => !IsInUse && !Object.Locked && Object.CustomCanReleaseFlag;

    public static PoolEntry<T> Create(T obj, bool spawned)
    {
        PoolEntry<T> entry = ReferencePool.Acquire<PoolEntry<T>>();
        entry.m_Object = obj;
        entry.m_Name = obj.Name;
        entry.m_Target = obj.Target;
        entry.IsInUse = spawned;
        if (spawned)
        {
            obj.OnSpawn();
        }

        return entry;
    }

    public void Spawn(DateTime utcNow)
    {
        IsInUse = true;
        Object.LastUseTime = utcNow;
        Object.OnSpawn();
    }

    public void Unspawn(DateTime utcNow)
    {
        Object.OnUnspawn();
        Object.LastUseTime = utcNow;
        IsInUse = false;
    }

    public void Clear()
    {
        m_Object = null;
        m_Name = null;
        m_Target = null;
        IsInUse = false;
    }
}
