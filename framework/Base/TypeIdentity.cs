using System.Collections.Concurrent;

namespace Velmora;

/// <summary>
/// Hands out one integer per type, stable for the run and distinct between types (hash codes of types
/// may collide, so they cannot key subscriptions).
/// </summary>
public static class TypeIdentity
{
    private static readonly ConcurrentDictionary<Type, int> s_Codes = new();
    private static readonly Func<Type, int> s_NextCode = _ => Interlocked.Increment(ref s_LastCode);
    private static int s_LastCode;

    public static int Of(Type type)
    {
        if (type is null)
        {
            throw new VelmoraException("Type is invalid.");
        }

        return s_Codes.GetOrAdd(type, s_NextCode);
    }

    public static int Of<T>() => Cache<T>.Code;

    private static class Cache<T>
    {
        public static readonly int Code = Of(typeof(T));
    }
}
