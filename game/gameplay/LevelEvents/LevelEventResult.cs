namespace Game.Gameplay.LevelEvents;

/// <summary>One result of a level-event state with its id argument.</summary>
public readonly record struct LevelEventResult(LevelEventResultType Type, int Id);
