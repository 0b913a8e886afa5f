using Velmora;

namespace Game.Foundation;

/// <summary>Scratch lists from the reference pool, so per-frame code reuses both the lists and their storage.</summary>
public static class ListPool<T>
{
    public static RefList<T> Get() => ReferencePool.Acquire<RefList<T>>();

    public static void Release(RefList<T> list) => ReferencePool.Release(list);

    /// <summary>Gives back a list typed as a plain list; only lists that came from <see cref="Get"/> are accepted.</summary>
    public static void Release(List<T>? list)
    {
        if (list is not RefList<T> pooled)
        {
            throw new VelmoraException("Reference is invalid.");
        }

        ReferencePool.Release(pooled);
    }
}
