namespace Gameplay.Server.DisasterRoad;

/// <summary>When a fixed-point refresh group runs.</summary>
public enum FixPointRefreshType
{
    MapCreate = 0,
    EnterArea = 1,
    Event = 3,
}
