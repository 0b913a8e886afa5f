/*
 * Creates object pools, finds them again by entry type and name, and passes each frame's Update
 * and the final Shutdown on to them. The pools are stored under their untyped base so that one
 * dictionary holds every entry type. They read the time back through UtcNow, so replacing Clock
 * affects existing pools at once.
 */
namespace Velmora.ObjectPool;

/// <summary>The object pool module: keeps the pools by entry type and name and drives their automatic release.</summary>
public sealed class ObjectPoolManager : VelmoraModule, IObjectPoolManager
{
    private static readonly Func<DateTime> s_SystemClock = static () => DateTime.UtcNow;

    /// <summary>
    /// The same name may be used once per entry type, since both form the key.
    /// </summary>
    private readonly Dictionary<(Type Type, string Name), ObjectPoolBase> m_ObjectPools = [];
    private Func<DateTime> m_Clock = s_SystemClock;

    public int Count => m_ObjectPools.Count;

    /// <summary>The source of the current UTC time that stamps last uses and decides expiry; replaceable in tests.</summary>
    public Func<DateTime> Clock
    {
        get => m_Clock;
        set => m_Clock = value ?? throw new VelmoraException("Clock is invalid.");
    }

    public override int Priority => 6;

    internal DateTime UtcNow => m_Clock();

    public bool HasObjectPool<T>(string name) where T : ObjectBase => m_ObjectPools.ContainsKey((typeof(T), CheckName(name)));

    /// <summary>
    /// The cast holds because the key contains typeof(T) and CreateSingleSpawnObjectPool stores an
    /// ObjectPool of that same T under it.
    /// </summary>
    public IObjectPool<T>? GetObjectPool<T>(string name) where T : ObjectBase =>
        m_ObjectPools.TryGetValue((typeof(T), CheckName(name)), out ObjectPoolBase? pool) ? (IObjectPool<T>)pool : null;

    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name) where T : ObjectBase
    {
        (Type, string) key = (typeof(T), CheckName(name));
        if (m_ObjectPools.ContainsKey(key))
        {
            throw new VelmoraException(Utility.Text.Format("Already exist object pool '{0}'.", ObjectPool<T>.FormatFullName(typeof(T), name)));
        }

        ObjectPool<T> pool = new(this, name);
        m_ObjectPools.Add(key, pool);
        return pool;
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // No pool may be created from code that runs inside this loop, since adding to the
        // dictionary invalidates its enumeration.
        foreach (ObjectPoolBase pool in m_ObjectPools.Values)
        {
            pool.Update(elapseSeconds, realElapseSeconds);
        }
    }

    public override void Shutdown()
    {
        foreach (ObjectPoolBase pool in m_ObjectPools.Values)
        {
            pool.Shutdown();
        }

        m_ObjectPools.Clear();
    }

    private static string CheckName(string name) => name ?? throw new VelmoraException("Name is invalid.");
}
