namespace Velmora.Module;

/// <summary>The framework module that keeps the named game modules and updates them every frame.</summary>
public sealed class ModuleManager : VelmoraModule, IModuleManager
{
    private readonly Dictionary<string, ModuleBase> _moduleMap = new(StringComparer.Ordinal);

    /// <summary>Registers the module under the name; a taken name keeps its module, and no name registers nothing.</summary>
    public void AddModule(string moduleName, ModuleBase module)
    {
        if (module is null)
        {
            throw new VelmoraException("Module is invalid.");
        }

        if (moduleName is not null)
        {
            _moduleMap.TryAdd(moduleName, module);
        }
    }

    // No name is no module: nothing to find or forget.
    public void RemoveModule(string moduleName)
    {
        if (moduleName is not null)
        {
            _moduleMap.Remove(moduleName);
        }
    }

    public ModuleBase? GetModule(string moduleName) => moduleName is null ? null : _moduleMap.GetValueOrDefault(moduleName);

    public bool HasModule(string moduleName) => moduleName is not null && _moduleMap.ContainsKey(moduleName);

    /// <summary>Updates every registered module, open or not; a module must not add or remove modules from its update.</summary>
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        foreach (var module in _moduleMap.Values)
        {
            module.OnUpdate(elapseSeconds, realElapseSeconds);
        }
    }

    /// <summary>Forgets every module; releasing them is their owners' job.</summary>
    public override void Shutdown() => _moduleMap.Clear();
}
