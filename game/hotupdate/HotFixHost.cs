using Velmora;

namespace Game.HotUpdate;

/// <summary>
/// Holds the hot-update code module while one is loaded. While it is loaded it is also the module component's
/// maker of named modules that have no compiled class; without a module every question answers none.
/// </summary>
public static class HotFixHost
{
    private static readonly Func<string, ModuleBase?> _createModule = CreateModule;

    public static IHotFixModule? Module { get; private set; }

    public static void Load(IHotFixModule module)
    {
        ArgumentNullException.ThrowIfNull(module);
        Module = module;
        ModuleComponent.HotUpdateModuleFactory = _createModule;
    }

    public static void Unload()
    {
        Module = null;
        if (ModuleComponent.HotUpdateModuleFactory == _createModule)
        {
            ModuleComponent.HotUpdateModuleFactory = null;
        }
    }

    /// <summary>The module's class of that name made as a named module; none when no module is loaded or the class is not one.</summary>
    public static ModuleBase? CreateModule(string className) => Module?.CreateInstance(className) as ModuleBase;

    public static object? InvokeStatic(string typeName, string methodName, params object?[] args) =>
        Module?.InvokeStatic(typeName, methodName, args);
}
