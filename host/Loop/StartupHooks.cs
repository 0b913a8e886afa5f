using System.Reflection;

namespace Host;

/// <summary>
/// Finds and runs the [RunAfterFirstSceneLoad] methods of some assemblies, type by type in metadata
/// order. A method that throws is logged and the others still run; a marked method that is not
/// static or takes arguments is logged and skipped.
/// </summary>
internal static class StartupHooks
{
    private const BindingFlags AnyMethod = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    public static void Run(IReadOnlyList<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                foreach (var method in type.GetMethods(AnyMethod))
                {
                    if (method.IsDefined(typeof(RunAfterFirstSceneLoadAttribute), false))
                    {
                        Invoke(method);
                    }
                }
            }
        }
    }

    private static void Invoke(MethodInfo method)
    {
        if (!method.IsStatic || method.GetParameters().Length != 0 || method.ContainsGenericParameters)
        {
            Log.Error($"Start-up hook {method.DeclaringType?.FullName}.{method.Name} must be static and take no arguments; it was not run.");
            return;
        }

        try
        {
            method.Invoke(null, null);
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e);
        }
    }
}
