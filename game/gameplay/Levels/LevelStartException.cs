namespace Game.Gameplay.Levels;

/// <summary>A level could not start; the message says why (a file and the place in it, a missing level, ...).</summary>
public sealed class LevelStartException(string message, Exception? inner = null) : Exception(message, inner);
