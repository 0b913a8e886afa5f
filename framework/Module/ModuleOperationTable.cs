using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora.Module;

/// <summary>
/// The operations a module class can run by name: its own instance methods of any access and the public and
/// protected ones it inherits, down to but not including <see cref="object"/>. Built once per class.
/// </summary>
internal sealed class ModuleOperationTable
{
    private const BindingFlags DeclaredInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ModuleOperationTable> s_Tables = new();
    private static readonly Func<Type, ModuleOperationTable> s_Build = type => new ModuleOperationTable(type);

    private readonly Type m_ModuleType;

    // A name shared by several overloads maps to null: calling it is ambiguous.
    private readonly Dictionary<string, MethodInfo?> m_Operations = new(StringComparer.Ordinal);

    private ModuleOperationTable(Type moduleType)
    {
        m_ModuleType = moduleType;
        var seen = new List<MethodInfo>();
        for (var type = moduleType; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(DeclaredInstance))
            {
                if (IsCandidate(method, type == moduleType) && !IsOverriddenOrHidden(method, seen))
                {
                    seen.Add(method);
                    m_Operations[method.Name] = m_Operations.ContainsKey(method.Name) ? null : method;
                }
            }
        }
    }

    public static ModuleOperationTable Of(Type moduleType) => s_Tables.GetOrAdd(moduleType, s_Build);

    public object? Invoke(ModuleBase module, string name, object?[]? args)
    {
        if (!m_Operations.TryGetValue(name, out var method))
        {
            return null;
        }

        if (method is null)
        {
            throw new AmbiguousMatchException(Utility.Text.Format("Module '{0}' has several operations named '{1}'.", m_ModuleType.FullName, name));
        }

        // Unwrapped, so that the operation's own error reaches the caller as it was raised.
        return method.Invoke(module, BindingFlags.DoNotWrapExceptions, binder: null, args, culture: null);
    }

    private static bool IsCandidate(MethodInfo method, bool declaredByModuleClass)
    {
        // Overrides of object's methods (ToString, Finalize, ...) are still object's operations.
        if (method.GetBaseDefinition().DeclaringType == typeof(object))
        {
            return false;
        }

        return declaredByModuleClass || method.IsPublic || method.IsFamily || method.IsFamilyOrAssembly;
    }

    private static bool IsOverriddenOrHidden(MethodInfo method, List<MethodInfo> moreDerived)
    {
        var baseDefinition = method.GetBaseDefinition();
        foreach (var other in moreDerived)
        {
            if (other.Name == method.Name && (other.GetBaseDefinition().HasSameMetadataDefinitionAs(baseDefinition) || SameParameters(other, method)))
            {
                return true;
            }
        }

        return false;
    }

    private static bool SameParameters(MethodInfo a, MethodInfo b)
    {
        var left = a.GetParameters();
        var right = b.GetParameters();
        if (left.Length != right.Length)
        {
            return false;
        }

        for (var i = 0; i < left.Length; i++)
        {
            if (left[i].ParameterType != right[i].ParameterType)
            {
                return false;
            }
        }

        return true;
    }
}
