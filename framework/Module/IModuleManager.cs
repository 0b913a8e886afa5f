namespace Velmora.Module;

/// <summary>The application's named game modules, registered and looked up by exact name.</summary>
public interface IModuleManager
{
    /// <summary>Registers the module; a name that is taken keeps its first module.</summary>
    void AddModule(string moduleName, ModuleBase module);

    /// <summary>Forgets the name without calling any hook of its module; an unknown name is ignored.</summary>
    void RemoveModule(string moduleName);

    ModuleBase? GetModule(string moduleName);

    bool HasModule(string moduleName);
}
