using Gameplay.Server.DisasterRoad;

namespace Game.Simulation;

/// <summary>One area of a disaster-road level after a tick.</summary>
public readonly record struct AreaSnapshot(string AreaName, AreaType CurrentType, bool Completed, int PlayerCount);
