using Host;
using Velmora.Module;

namespace Velmora;

/// <summary>The engine-side front of the named module registry: makes, registers, releases and messages game modules by name.</summary>
public sealed class ModuleComponent : VelmoraComponent
{
    private const string InvalidText = "Module manager is invalid.";
    private const string LogChannel = "GameRoot";

    private IModuleManager? m_ModuleManager;

    /// <summary>
    /// Makes a module of a hot-update class by name, or none. The game sets it while a hot-update module is loaded;
    /// the framework cannot know the hot-update host itself.
    /// </summary>
    public static Func<string, ModuleBase?>? HotUpdateModuleFactory { get; set; }

    private IModuleManager ModuleManager => m_ModuleManager ?? throw new VelmoraException(InvalidText);

    /// <summary>The module registered under the name; when there is none and <paramref name="autoCreate"/> is set, a new one, registered and created.</summary>
    public ModuleBase? Get(string? moduleName, bool autoCreate)
    {
        if (string.IsNullOrEmpty(moduleName))
        {
            return null;
        }

        var module = ModuleManager.GetModule(moduleName);
        if (module is not null || !autoCreate)
        {
            return module;
        }

        module = CreateModule(moduleName);
        if (module is not null)
        {
            ModuleManager.AddModule(moduleName, module);
            module.OnCreate();
        }

        return module;
    }

    /// <summary>
    /// A new module of the compiled module class of that exact name, else of the hot-update class of that name; none
    /// when neither exists. Only classes derived from <see cref="ModuleBase"/> are ever made from a name.
    /// </summary>
    public ModuleBase? CreateModule(string moduleName)
    {
        if (string.IsNullOrEmpty(moduleName))
        {
            return null;
        }

        var moduleType = ModuleTypes.Find(moduleName);
        return moduleType is not null
            ? (ModuleBase)Activator.CreateInstance(moduleType)!
            : HotUpdateModuleFactory?.Invoke(moduleName);
    }

    /// <summary>Releases and unregisters the module of that name; an unknown name is ignored.</summary>
    public void ReleaseModule(string moduleName)
    {
        var module = ModuleManager.GetModule(moduleName);
        if (module is null)
        {
            return;
        }

        module.OnRelease();
        ModuleManager.RemoveModule(moduleName);
    }

    /// <summary>Runs the module's operation named <paramref name="method"/>; none, with an error logged, when the module is not registered.</summary>
    public object? SendMsg(string moduleName, string method, params object?[]? args)
    {
        var module = ModuleManager.GetModule(moduleName);
        if (module is null)
        {
            Log.Error(LogChannel, "SendMsg no target module found " + moduleName);
            return null;
        }

        return module.HandleMsg(method, args);
    }

    protected override void Awake()
    {
        base.Awake();
        m_ModuleManager = FrameworkModules.Fetch<IModuleManager>(InvalidText);
    }
}
