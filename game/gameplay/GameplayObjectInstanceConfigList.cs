namespace Gameplay.Server;

/// <summary>Root of "GameplayObjectInstanceConfig.json": the placed objects in export order.</summary>
public sealed class GameplayObjectInstanceConfigList
{
    public List<GameplayObjectInstanceConfig> ConfigList { get; set; } = [];
}
