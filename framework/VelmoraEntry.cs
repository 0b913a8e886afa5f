using System.Runtime.ExceptionServices;

namespace Velmora;

/// <summary>
/// Owns the framework modules: makes each one on its first request, updates them every frame from the
/// highest priority down, and shuts them down in reverse order.
/// </summary>
public static class VelmoraEntry
{
    private const string FrameworkNamespace = "Velmora";

    private static readonly VelmoraLinkedList<VelmoraModule> s_VelmoraModules = new();

    /// <summary>Fetches the module behind the interface <typeparamref name="T"/>, making it on the first request.</summary>
    public static T GetModule<T>() where T : class
    {
        // The class behind an interface never changes, so it is found by name once per interface.
        Type moduleType = ModuleTypeOf<T>.Value ??= FindModuleType(typeof(T));
        return (T)(object)GetModule(moduleType);
    }

    /// <summary>Updates every module in list order; an error ends this frame's walk and reaches the caller.</summary>
    public static void Update(float elapseSeconds, float realElapseSeconds)
    {
        foreach (VelmoraModule module in s_VelmoraModules)
        {
            module.Update(elapseSeconds, realElapseSeconds);
        }
    }

    /// <summary>
    /// Shuts every module down from the last to the first, forgets them and empties the reference pool.
    /// A module that fails does not keep the others from shutting down; its error is raised at the end.
    /// </summary>
    public static void Shutdown()
    {
        List<Exception>? errors = null;
        for (LinkedListNode<VelmoraModule>? current = s_VelmoraModules.Last; current is not null; current = current.Previous)
        {
            try
            {
                current.Value.Shutdown();
            }
            catch (Exception exception)
            {
                (errors ??= []).Add(exception);
            }
        }

        s_VelmoraModules.Clear();
        ReferencePool.ClearAll();

        if (errors is null)
        {
            return;
        }

        if (errors.Count == 1)
        {
            ExceptionDispatchInfo.Throw(errors[0]);
        }

        throw new AggregateException(errors);
    }

    // The class of the interface's namespace named as the interface without its leading I; the errors say what is wrong.
    private static Type FindModuleType(Type interfaceType)
    {
        if (!interfaceType.IsInterface)
        {
            throw new VelmoraException(Utility.Text.Format("You must get module by interface, but '{0}' is not.", interfaceType.FullName));
        }

        if (!IsFrameworkNamespace(interfaceType.Namespace))
        {
            throw new VelmoraException(Utility.Text.Format("You must get a Velmora module, but '{0}' is not.", interfaceType.FullName));
        }

        string interfaceName = interfaceType.Name;
        string className = interfaceName.StartsWith('I') ? interfaceName[1..] : interfaceName;
        string moduleName = Utility.Text.Format("{0}.{1}", interfaceType.Namespace, className);

        // Only a class beside the interface that is a module implementing it may be created: the name is
        // derived, so it must not be able to reach any other type.
        Type? moduleType = interfaceType.Assembly.GetType(moduleName, throwOnError: false);
        if (moduleType is null || !IsModuleType(moduleType, interfaceType))
        {
            throw new VelmoraException(Utility.Text.Format("Can not find Velmora module type '{0}'.", moduleName));
        }

        return moduleType;
    }

    private static bool IsFrameworkNamespace(string? typeNamespace) =>
        typeNamespace is not null
        && (typeNamespace == FrameworkNamespace || typeNamespace.StartsWith(FrameworkNamespace + ".", StringComparison.Ordinal));

    private static bool IsModuleType(Type moduleType, Type interfaceType) =>
        moduleType.IsClass
        && !moduleType.IsAbstract
        && moduleType.IsSubclassOf(typeof(VelmoraModule))
        && interfaceType.IsAssignableFrom(moduleType);

    private static VelmoraModule GetModule(Type moduleType)
    {
        foreach (VelmoraModule module in s_VelmoraModules)
        {
            if (module.GetType() == moduleType)
            {
                return module;
            }
        }

        return CreateModule(moduleType);
    }

    private static VelmoraModule CreateModule(Type moduleType)
    {
        VelmoraModule module;
        try
        {
            module = (VelmoraModule)Activator.CreateInstance(moduleType, nonPublic: true)!;
        }
        catch (Exception exception)
        {
            Exception cause = exception is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : exception;
            throw new VelmoraException(Utility.Text.Format("Can not create module '{0}'.", moduleType.FullName), cause);
        }

        LinkedListNode<VelmoraModule>? current = s_VelmoraModules.First;
        while (current is not null && current.Value.Priority >= module.Priority)
        {
            current = current.Next;
        }

        if (current is null)
        {
            s_VelmoraModules.AddLast(module);
        }
        else
        {
            s_VelmoraModules.AddBefore(current, module);
        }

        return module;
    }

    private static class ModuleTypeOf<T>
    {
        public static Type? Value;
    }
}
