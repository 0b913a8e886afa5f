/*
 * Holds a level's spawn entries in a list that starts empty, not null.
 */
namespace Gameplay.Server;

/// <summary>Root of "GameplayObjectSpawnConfig.json".</summary>
public sealed class ObjectSpwanConfigs
{
    public List<ObjectSpwanConfig> Configs { get; set; } = [];
}
