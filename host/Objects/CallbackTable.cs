/*
 * Works out by reflection which callbacks a type overrides and keeps the mask per type, so later
 * calls to For are a lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Host;

/// <summary>
/// Finds once per type which per-frame callbacks a script component overrides.
/// </summary>
internal static class CallbackTable
{
    /// <summary>
    /// Threads racing on a new type may both run Compute; that does no harm, as it depends on the
    /// type alone.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, CallbackMask> Masks = new();

    public static CallbackMask For(Type type) => Masks.GetOrAdd(type, Compute);

    private static CallbackMask Compute(Type type)
    {
        var mask = CallbackMask.None;
        if (Overrides(type, "FixedUpdate"))
        {
            mask |= CallbackMask.FixedUpdate;
        }

        if (Overrides(type, "Update"))
        {
            mask |= CallbackMask.Update;
        }

        if (Overrides(type, "LateUpdate"))
        {
            mask |= CallbackMask.LateUpdate;
        }

        if (Overrides(type, "OnDraw"))
        {
            mask |= CallbackMask.Draw;
        }

        return mask;
    }

    /// <summary>
    /// Walks up from the type and stops before ScriptComponent, so an override inherited from a
    /// middle class counts. The base definition check rejects a method that merely shares the name,
    /// such as one declared new. Names are matched as text and must follow any rename in
    /// ScriptComponent.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(ScriptComponent); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags))
            {
                if (method.Name == name && method.IsVirtual && method.GetBaseDefinition().DeclaringType == typeof(ScriptComponent))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
