using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora;

/// <summary>
/// The compiled named-module classes, found by exact full name. Only concrete classes derived from
/// <see cref="ModuleBase"/> with a public constructor without arguments are listed, so a name from outside can make
/// nothing else. Assemblies are scanned once each, as they are first seen loaded.
/// </summary>
internal static class ModuleTypes
{
    private static readonly ConcurrentDictionary<string, Type> s_Types = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> s_Scanned = [];
    private static readonly Lock s_ScanLock = new();

    public static Type? Find(string typeName)
    {
        if (s_Types.TryGetValue(typeName, out var type))
        {
            return type;
        }

        ScanNewAssemblies();
        return s_Types.GetValueOrDefault(typeName);
    }

    private static void ScanNewAssemblies()
    {
        var frameworkAssembly = typeof(ModuleBase).Assembly;
        var frameworkName = frameworkAssembly.GetName().Name;
        lock (s_ScanLock)
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (!s_Scanned.Add(assembly) || assembly.IsDynamic)
                {
                    continue;
                }

                // A module class can only live where the framework is known.
                if (assembly == frameworkAssembly || Array.Exists(assembly.GetReferencedAssemblies(), r => r.Name == frameworkName))
                {
                    AddModuleTypes(assembly);
                }
            }
        }
    }

    private static void AddModuleTypes(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            types = partial.Types;
        }

        foreach (var type in types)
        {
            if (type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false, FullName: { } fullName }
                && type.IsSubclassOf(typeof(ModuleBase))
                && type.GetConstructor(Type.EmptyTypes) is not null)
            {
                s_Types.TryAdd(fullName, type);
            }
        }
    }
}
