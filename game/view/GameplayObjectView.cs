using Game.Gameplay;
using Gameplay.Server;

namespace Game.View;

/// <summary>
/// The view side's copy of the level's placed objects: the same "GameplayObjectInstanceConfig.json" the logic reads,
/// loaded through the resource manager and indexed by instance id, so the view can tell what a placed entity of the
/// logic's snapshot shows (a purely visual object names its template here). Main thread.
/// </summary>
public sealed class GameplayObjectView(ViewGameplayInstance instance, int id) : ViewGameplayComponent(instance, id)
{
    private readonly Dictionary<int, GameplayObjectInstanceConfig> _configById = [];

    /// <summary>How many instance ids have a record.</summary>
    public int Count => _configById.Count;

    public override void OnAttach() => LoadConfig();

    /// <summary>
    /// Reads the level's file again and indexes its records by instance id, a later record replacing an earlier one
    /// of the same id. A level without the file has no records; a malformed file is logged with its path and the
    /// place in it, and gives none.
    /// </summary>
    public void LoadConfig()
    {
        _configById.Clear();
        string path = GameplayHelper.GetGameplayObjectInstanceConfigJson(ViewInstance.Name, ViewInstance.ConfigId);
        foreach (var config in ViewLayoutFile.Read<GameplayObjectInstanceConfigList>(path)?.ConfigList ?? [])
        {
            _configById[config.InstanceId] = config;
        }
    }

    /// <summary>The record of that instance id, or none.</summary>
    public GameplayObjectInstanceConfig? GetInstanceConfig(int instanceId) => _configById.GetValueOrDefault(instanceId);
}
