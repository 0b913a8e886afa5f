namespace Game.Simulation;

/// <summary>An ability that a player's front member or god entity holds after a tick, by its skill id.</summary>
public readonly record struct AbilitySnapshot(int EntityId, int AbilityId);
