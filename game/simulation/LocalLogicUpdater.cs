using System.Diagnostics;

/// <summary>
/// Owns the logic thread that runs a game's simulation at a fixed tick. Made idle: the thread starts only when a
/// game is started through it. The battle world and the gameplay instance belong to the logic thread.
/// </summary>
public sealed class LocalLogicUpdater
{
    public const int TickPerSecond = 18;

    private readonly Stopwatch _stopwatch = new();

    /// <summary>The battle world of the running game; none while no game runs.</summary>
    public BattleWorld? LogicBattleWorld;

    /// <summary>The logic gameplay instance of the running game; none while no game runs.</summary>
    public LogicGameplayInstance? LogicGameplayInstance;

    /// <summary>Milliseconds one tick lasts at time speed 1.</summary>
    public int TickInterval { get; } = 1000 / TickPerSecond;

    /// <summary>The tick interval in seconds, as the simulation reads it.</summary>
    public float TickIntervalSeconds { get; } = 0.05556f;

    /// <summary>
    /// Held by the logic thread for the whole of each tick. Code on another thread that must reach the battle world
    /// or the gameplay instance (the developer tools) takes it, so it never overlaps a tick.
    /// </summary>
    public Lock TickLock { get; } = new();

    /// <summary>Whether the logic thread runs.</summary>
    public bool IsRunning => _stopwatch.IsRunning;
}
