using System.Reflection;

namespace Host.Assets;

/// <summary>
/// The component types that templates and scenes may name: non-abstract types deriving from
/// <see cref="Component"/> in the host and in the assemblies the program registers. A name is the type's full name,
/// or its short name when only one registered component has it. Nothing outside this table is ever created from a file.
/// </summary>
public static class ComponentTypes
{
    private static readonly Lock Gate = new();
    private static readonly List<Assembly> Assemblies = [typeof(Component).Assembly];
    private static Dictionary<string, Type>? s_byFullName;
    private static Dictionary<string, List<Type>>? s_byShortName;

    /// <summary>Allows the component types of an assembly (the game's, the framework's) in templates.</summary>
    public static void Register(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        lock (Gate)
        {
            if (!Assemblies.Contains(assembly))
            {
                Assemblies.Add(assembly);
                s_byFullName = null;
                s_byShortName = null;
            }
        }
    }

    /// <summary>The component type of that name; fails naming it when it is unknown, not a component, or ambiguous.</summary>
    public static Type Resolve(string name)
    {
        lock (Gate)
        {
            if (s_byFullName == null || s_byShortName == null)
            {
                Build(out s_byFullName, out s_byShortName);
            }
            if (s_byFullName.TryGetValue(name, out var type))
            {
                return type;
            }
            if (s_byShortName.TryGetValue(name, out var candidates))
            {
                if (candidates.Count == 1)
                {
                    return candidates[0];
                }
                throw new ArgumentException(
                    $"'{name}' names several component types ({string.Join(", ", candidates.Select(t => t.FullName))}); use the full name");
            }
            throw new ArgumentException($"'{name}' is not a component type of the registered assemblies");
        }
    }

    private static void Build(out Dictionary<string, Type> byFullName, out Dictionary<string, List<Type>> byShortName)
    {
        byFullName = new Dictionary<string, Type>(StringComparer.Ordinal);
        byShortName = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var assembly in Assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (!ComponentFactory.CanCreate(type))
                {
                    continue;
                }
                byFullName[type.FullName!] = type;
                if (!byShortName.TryGetValue(type.Name, out var list))
                {
                    list = [];
                    byShortName.Add(type.Name, list);
                }
                list.Add(type);
            }
        }
    }
}
