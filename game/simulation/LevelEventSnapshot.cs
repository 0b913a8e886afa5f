namespace Game.Simulation;

/// <summary>One level event after a tick: the state it is in.</summary>
public readonly record struct LevelEventSnapshot(int EventId, int StateId);
