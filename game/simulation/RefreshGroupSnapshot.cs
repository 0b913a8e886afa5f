namespace Game.Simulation;

/// <summary>One fixed-point refresh group after a tick: whether it runs, its active waves and its live enemies.</summary>
public readonly record struct RefreshGroupSnapshot(int GroupId, bool Running, int ActiveWaves, int AliveEnemies, bool Cleared);
