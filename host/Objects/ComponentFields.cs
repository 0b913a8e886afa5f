using System.Collections.Concurrent;
using System.Reflection;

namespace Host;

/// <summary>
/// The fields that cloning copies, of a component, another engine object or a plain record:
/// every instance field declared on the type and its bases below the host's own base types
/// (EngineObject, Component, ScriptComponent, Transform), except read-only ones, those marked
/// [NonSerialized] and delegates. Found once per type.
/// </summary>
public static class ComponentFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    public static IReadOnlyList<FieldInfo> Of(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return Cache.GetOrAdd(type, Collect);
    }

    internal static bool IsHostBase(Type type) =>
        type == typeof(EngineObject) || type == typeof(Component) || type == typeof(ScriptComponent) || type == typeof(Transform) || type == typeof(object);

    private static FieldInfo[] Collect(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && !IsHostBase(t); t = t.BaseType)
        {
            foreach (var field in t.GetFields(flags))
            {
                if (!field.IsDefined(typeof(NonSerializedAttribute), false) && !field.IsInitOnly && !typeof(Delegate).IsAssignableFrom(field.FieldType))
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    }
}
