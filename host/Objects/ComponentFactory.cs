using System.Collections.Concurrent;
using System.Reflection;

namespace Host;

/// <summary>
/// Creates components by type. Only types that derive from Component, are not abstract and have a
/// parameterless constructor are ever created, so a type named by data cannot make anything else.
/// </summary>
public static class ComponentFactory
{
    private static readonly ConcurrentDictionary<Type, ConstructorInfo> Constructors = new();

    public static bool CanCreate(Type type) =>
        type is not null && typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.ContainsGenericParameters && FindConstructor(type) is not null;

    public static Component Create(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var ctor = Constructors.GetOrAdd(type, static t =>
        {
            if (!typeof(Component).IsAssignableFrom(t))
            {
                throw new ArgumentException($"{t.FullName} does not derive from {nameof(Component)}.", nameof(type));
            }

            if (t.IsAbstract || t.ContainsGenericParameters)
            {
                throw new ArgumentException($"{t.FullName} is abstract or open generic and cannot be created.", nameof(type));
            }

            return FindConstructor(t) ?? throw new ArgumentException($"{t.FullName} has no parameterless constructor.", nameof(type));
        });
        return (Component)ctor.Invoke(null);
    }

    private static ConstructorInfo? FindConstructor(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
}
