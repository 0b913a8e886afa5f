namespace Game.Battle;

/// <summary>
/// The logic thread's object pool: one stack of free objects per class. Not locked: only the logic thread (or
/// code that runs while no logic thread steps) may use it.
/// </summary>
public static class ServerReferencePool
{
    private static readonly Dictionary<Type, Stack<IServerReference>> s_Free = [];

    public static T Acquire<T>()
        where T : class, IServerReference, new() =>
        s_Free.TryGetValue(typeof(T), out var free) && free.TryPop(out var reference) ? (T)reference : new T();

    /// <summary>Empties the object and keeps it under its own class for the next <see cref="Acquire{T}"/>.</summary>
    public static void Release(IServerReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        reference.Clear();
        var type = reference.GetType();
        if (!s_Free.TryGetValue(type, out var free))
        {
            free = new Stack<IServerReference>();
            s_Free.Add(type, free);
        }

        free.Push(reference);
    }

    /// <summary>Free objects of that class waiting to be reused.</summary>
    public static int GetUnusedCount(Type type) => s_Free.TryGetValue(type, out var free) ? free.Count : 0;

    public static void ClearAll() => s_Free.Clear();
}
