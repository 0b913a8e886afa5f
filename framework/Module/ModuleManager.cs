namespace Velmora.Module;

/// <summary>The framework module that keeps the named game modules and updates them every frame.</summary>
public sealed class ModuleManager : VelmoraModule, IModuleManager
{
    private readonly Dictionary<string, ModuleBase> _moduleMap = new(StringComparer.Ordinal);

    public void AddModule(string moduleName, ModuleBase module)
    {
        ArgumentNullException.ThrowIfNull(module);
        _moduleMap.TryAdd(moduleName, module);
    }

    public void RemoveModule(string moduleName) => _moduleMap.Remove(moduleName);

    public ModuleBase? GetModule(string moduleName) => _moduleMap.GetValueOrDefault(moduleName);

    public bool HasModule(string moduleName) => _moduleMap.ContainsKey(moduleName);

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
