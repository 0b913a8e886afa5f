namespace Gameplay.Server.DisasterRoad;

/// <summary>What completes a rescue-point area.</summary>
public enum RescuePointTarget
{
    ClearRefreshEnemy = 0,
    ReachEventState = 1,
    MissionComplete = 2,
    Unknown = 3,
}
