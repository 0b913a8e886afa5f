namespace Gameplay.Server.DisasterRoad;

/// <summary>One area of a disaster-road level, as "LevelArea.txt" holds it.</summary>
public sealed class DisasterRoadAreaConfig
{
    public string? AreaName { get; set; }

    /// <summary>The type the area starts with.</summary>
    public AreaType AreaType { get; set; }

    /// <summary>Whether the area may reset when its players leave it.</summary>
    public bool EnableReset { get; set; }

    /// <summary>Fixed-point refresh groups placed in the area; they reset with it.</summary>
    public List<int>? RelateRefreshEnemyIdList { get; set; }

    /// <summary>Level events placed in the area; they return to state 1 when it resets.</summary>
    public List<int>? RelateLevelEventIdList { get; set; }

    /// <summary>Guide objects of the area, shown or hidden per player.</summary>
    public List<int>? RelateGuideObjectInstanceIdList { get; set; }

    /// <summary>Further gameplay objects that reset with the area; null when there are none.</summary>
    public List<int>? RelateGameplayObjectInstanceIdInEditorList { get; set; }

    public RescuePointTarget RescuePointTarget { get; set; }

    /// <summary>For <see cref="RescuePointTarget.ClearRefreshEnemy"/>: the group whose clearing completes the area.</summary>
    public int RefreshEnemyId { get; set; }

    /// <summary>For <see cref="RescuePointTarget.ReachEventState"/>: the level event to watch.</summary>
    public int EventId { get; set; }

    /// <summary>For <see cref="RescuePointTarget.ReachEventState"/>: the state that completes the area.</summary>
    public int EventStateId { get; set; }

    /// <summary>For <see cref="RescuePointTarget.MissionComplete"/>: the mission chain; also removed when the area resets.</summary>
    public int MissionId { get; set; }

    public bool ShowWaveTip { get; set; }

    /// <summary>The refresh group of the area that shows the wave tip.</summary>
    public int ShowWaveRefreshGroupId { get; set; }
}
