using System.Reflection;

namespace Weftspan;

// The program's own types as graphs see them: the runtime's assembly and any assembly
// registered here. Stored graphs name node and parameter classes; only classes found here, and
// of the expected base, are ever created from such a name.
public static class GraphTypes
{
    private static readonly Lock s_gate = new();
    private static Assembly[] s_assemblies = [typeof(BaseNode).Assembly];
    private static Type[]? s_types;
    private static Dictionary<string, Type>? s_byName;

    // Types of the registered assemblies, assembly by assembly.
    public static IReadOnlyList<Type> ProgramTypes
    {
        get
        {
            lock (s_gate)
            {
                return s_types ??= [.. s_assemblies.SelectMany(LoadableTypes)];
            }
        }
    }

    public static void Register(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        lock (s_gate)
        {
            if (Array.IndexOf(s_assemblies, assembly) >= 0)
            {
                return;
            }

            s_assemblies = [.. s_assemblies, assembly];
            s_types = null;
            s_byName = null;
        }
    }

    // The stable name a document stores for a type.
    public static string NameOf(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.FullName ?? type.Name;
    }

    // A concrete node class of the program with a parameterless constructor, or null.
    public static Type? FindNodeType(string? name) => FindCreatable(name, typeof(BaseNode));

    // Looks a named type up (never loads an assembly): the program's types, then the host's and
    // the base library's.
    public static Type? FindType(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        Dictionary<string, Type> byName;
        lock (s_gate)
        {
            byName = s_byName ??= BuildIndex();
        }
        return byName.GetValueOrDefault(name);
    }

    public static bool IsProgramType(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (s_gate)
        {
            return Array.IndexOf(s_assemblies, type.Assembly) >= 0;
        }
    }

    private static Type? FindCreatable(string? name, Type baseType)
    {
        var type = FindType(name);
        return type is not null
            && baseType.IsAssignableFrom(type)
            && !type.IsAbstract
            && !type.ContainsGenericParameters
            && type.GetConstructor(Type.EmptyTypes) is not null
            && IsProgramType(type)
            ? type
            : null;
    }

    private static Dictionary<string, Type> BuildIndex()
    {
        var index = new Dictionary<string, Type>(StringComparer.Ordinal);
        var sources = s_assemblies.Concat([typeof(Host.Color).Assembly, typeof(object).Assembly]).Distinct();
        foreach (var type in sources.SelectMany(LoadableTypes))
        {
            if (type.FullName is { } name)
            {
                index.TryAdd(name, type);
            }
        }
        return index;
    }

    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }
}
