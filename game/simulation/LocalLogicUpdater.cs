using System.Diagnostics;
using Game.Battle;
using Game.Foundation;
using Game.Gameplay;
using Host;

namespace Game.Simulation;

/// <summary>
/// Owns the logic thread that runs a game at a fixed tick. Made idle: the thread starts only when a game is
/// started through it. Each tick steps the battle world, updates the gameplay instance and publishes a snapshot
/// for the main thread, all under <see cref="TickLock"/>. A tick that throws ends the game, logged with the part
/// that failed. The battle world and the gameplay instance belong to the logic thread while a game runs.
/// </summary>
public sealed class LocalLogicUpdater
{
    public const int TickPerSecond = 18;

    private const string ErrorPrefix = "local server thread error : ";

    private readonly Stopwatch _stopwatch = new();
    private readonly object _sleep = new();
    private Thread? _thread;
    private LogicTickSchedule? _schedule;
    private long _tickCount;
    private volatile bool _running;
    private volatile bool _stopRequested;
    private volatile Exception? _failure;

    /// <summary>The battle world of the running game; none while no game runs.</summary>
    public BattleWorld? LogicBattleWorld;

    /// <summary>The logic gameplay instance of the running game; none while no game runs.</summary>
    public LogicGameplayInstance? LogicGameplayInstance;

    /// <summary>Milliseconds one tick lasts at time speed 1.</summary>
    public int TickInterval { get; } = 1000 / TickPerSecond;

    /// <summary>The tick interval in seconds, the step of logic time each tick advances.</summary>
    public float TickIntervalSeconds { get; } = 0.05556f;

    /// <summary>
    /// Held by the logic thread for the whole of each tick. Code on another thread that must reach the battle world
    /// or the gameplay instance (the developer tools) takes it, so it never overlaps a tick.
    /// </summary>
    public Lock TickLock { get; } = new();

    /// <summary>Whether a game runs (with the logic thread, or ticked by hand).</summary>
    public bool IsRunning => _running;

    /// <summary>The error that ended the last game, naming the part that failed; none after a clean stop.</summary>
    public Exception? Failure => _failure;

    /// <summary>Ticks the running game has run; read it on the logic thread or under <see cref="TickLock"/>.</summary>
    public long TickCount => _tickCount;

    /// <summary>What the logic published after its latest tick; the main thread reads only this.</summary>
    public LogicSnapshotExchange Snapshots { get; } = new();

    /// <summary>The logic thread of the running game, or of the last one until it is joined.</summary>
    internal Thread? LogicThread => _thread;

    /// <summary>Starts the game on a logic thread of its own, ticking on real time.</summary>
    public void StartGame(LogicGameplayInstance instance) => StartGame(instance, new StopwatchTime(_stopwatch), runThread: true);

    /// <summary>
    /// Starts the game. With <paramref name="runThread"/> the logic thread ticks it whenever ticks are due on
    /// <paramref name="clock"/>; without, nothing ticks until the caller calls <see cref="RunDueTicks"/>. A second
    /// game is refused while one runs.
    /// </summary>
    public void StartGame(LogicGameplayInstance instance, IClock clock, bool runThread)
    {
        ArgumentNullException.ThrowIfNull(instance);
        ArgumentNullException.ThrowIfNull(clock);
        if (_running)
        {
            throw new InvalidOperationException("A game runs already: stop it before starting another.");
        }

        JoinThread();
        _failure = null;
        _stopRequested = false;
        _tickCount = 0;
        Snapshots.Clear();
        _stopwatch.Restart();
        _schedule = new LogicTickSchedule(clock, TickInterval / 1000.0);
        lock (TickLock)
        {
            LogicBattleWorld = instance.BattleWorld;
            LogicGameplayInstance = instance;
            _running = true;
        }

        if (runThread)
        {
            _thread = new Thread(RunLoop) { Name = "Logic", IsBackground = true };
            _thread.Start();
        }
    }

    /// <summary>
    /// Stops the running game: the logic thread finishes its tick and is joined, and nothing of the game stays
    /// reachable from here. Called on the logic thread itself, it only asks: the game ends after the current tick.
    /// </summary>
    public void StopGame()
    {
        if (_thread is { } thread && Thread.CurrentThread == thread)
        {
            _stopRequested = true;
            return;
        }

        RequestStop();
        JoinThread();
        lock (TickLock)
        {
            EndGame();
        }

        Snapshots.Clear();
    }

    /// <summary>
    /// Runs the ticks that are due now, at most <see cref="LogicTickSchedule.MaxCatchUpTicks"/>, and returns how
    /// many ran. The logic thread calls it; so does a caller that started the game without one.
    /// </summary>
    public int RunDueTicks()
    {
        if (_thread is { } thread && Thread.CurrentThread != thread)
        {
            throw new InvalidOperationException("The logic thread ticks this game; it cannot be ticked from another thread.");
        }

        if (!_running || _schedule is not { } schedule)
        {
            return 0;
        }

        int due = schedule.TakeDueTicks();
        int ran = 0;
        while (ran < due && !_stopRequested && Tick())
        {
            ran++;
        }

        return ran;
    }

    private bool Tick()
    {
        lock (TickLock)
        {
            if (LogicGameplayInstance is not { } instance)
            {
                return false;
            }

            string part = nameof(BattleWorld);
            try
            {
                instance.BattleWorld.Step();
                part = nameof(LogicGameplayInstance);
                instance.Update(TickIntervalSeconds);
                _tickCount++;
                part = nameof(LogicSnapshotWriter);
                LogicSnapshotWriter.Write(instance, _tickCount, Snapshots.Back);
                Snapshots.Publish();
                return true;
            }
            catch (LogicComponentException e)
            {
                Fail(e);
            }
            catch (Exception e)
            {
                Fail(new LogicComponentException(part, e));
            }

            return false;
        }
    }

    // Under the tick lock.
    private void Fail(LogicComponentException failure)
    {
        _failure = failure;
        LogHelper.Error(ErrorPrefix + failure.Message + "\n" + failure.InnerException?.StackTrace);
        EndGame();
    }

    // Under the tick lock: drops every reference to the game, and the level's resource cache with it.
    private void EndGame()
    {
        _running = false;
        LogicBattleWorld = null;
        LogicGameplayInstance = null;
        _schedule = null;
        _stopwatch.Stop();
        ServerResourceHelper.Clear();
    }

    private void RunLoop()
    {
        while (!_stopRequested && _running)
        {
            RunDueTicks();
            double wait = _schedule?.SecondsUntilNextTick ?? 0.0;
            if (wait >= 0.001)
            {
                lock (_sleep)
                {
                    if (!_stopRequested)
                    {
                        Monitor.Wait(_sleep, TimeSpan.FromSeconds(wait));
                    }
                }
            }
        }

        if (_stopRequested)
        {
            lock (TickLock)
            {
                EndGame();
            }
        }
    }

    private void RequestStop()
    {
        lock (_sleep)
        {
            _stopRequested = true;
            Monitor.PulseAll(_sleep);
        }
    }

    private void JoinThread()
    {
        _thread?.Join();
        _thread = null;
    }

    // The logic thread's real time: the updater's stopwatch, running while a game runs.
    private sealed class StopwatchTime(Stopwatch stopwatch) : IClock
    {
        public double Seconds => stopwatch.Elapsed.TotalSeconds;
    }
}
