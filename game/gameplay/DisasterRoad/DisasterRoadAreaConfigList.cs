namespace Gameplay.Server.DisasterRoad;

/// <summary>Root of "LevelArea.txt" (JSON despite its extension).</summary>
public sealed class DisasterRoadAreaConfigList
{
    public List<DisasterRoadAreaConfig> ConfigList { get; set; } = [];
}
