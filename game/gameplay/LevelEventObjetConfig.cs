namespace Gameplay.Server;

/// <summary>The scene side of one level event, as "LevelEvent.json" holds it.</summary>
public sealed class LevelEventObjetConfig
{
    /// <summary>Selects the event's rows in the level-event table.</summary>
    public int EventId { get; set; }

    /// <summary>The <see cref="GameplayObjectInstanceConfig.InstanceId"/> of the placed object the event drives.</summary>
    public int GameplayObjectInstanceIdInEditor { get; set; }

    /// <summary>Element i configures state i + 1.</summary>
    public LevelEventStateConfig[]? EventStateConfigArray { get; set; }

    /// <summary>Trigger zones of states; null when the event has none.</summary>
    public List<StateAreaInfo>? StateAreaList { get; set; }
}
