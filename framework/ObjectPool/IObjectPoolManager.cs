namespace Velmora.ObjectPool;

/// <summary>The object pool module: named pools of <see cref="ObjectBase"/> entries, released automatically over time.</summary>
public interface IObjectPoolManager
{
    /// <summary>Number of pools.</summary>
    int Count { get; }

    /// <summary>Whether a pool of entries of type <typeparamref name="T"/> has that name.</summary>
    bool HasObjectPool<T>(string name) where T : ObjectBase;

    /// <summary>The pool of entries of type <typeparamref name="T"/> with that name, or none.</summary>
    IObjectPool<T>? GetObjectPool<T>(string name) where T : ObjectBase;

    /// <summary>
    /// Creates a pool whose entries serve one user at a time, with the auto-release interval and the expire time
    /// the largest float, capacity <see cref="int.MaxValue"/> and priority 0.
    /// </summary>
    IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name) where T : ObjectBase;
}
