/*
 * Wraps the level-event records; a file without ConfigList yields an empty list, not null.
 */
namespace Gameplay.Server;

/// <summary>Root of "LevelEvent.json".</summary>
public sealed class LevelEventConfigList
{
    public List<LevelEventObjetConfig> ConfigList { get; set; } = [];
}
