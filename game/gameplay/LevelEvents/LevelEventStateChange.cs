namespace Game.Gameplay.LevelEvents;

/// <summary>The value of <see cref="LevelEventLogic.EventLevelEventStateChanged"/>: the event that changed and its new state.</summary>
public sealed record LevelEventStateChange(int EventId, int StateId);
