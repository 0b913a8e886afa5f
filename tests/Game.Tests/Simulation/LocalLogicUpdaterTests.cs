/*
 * Checks the updater that runs the battle logic in fixed ticks, either by hand or on its own
 * thread. Most tests start the game with runThread false, move a ManualClock and call RunDueTicks,
 * so the number of ticks is exact. The last two use the real thread and wait with a time limit.
 * CountingComponent records every update, which shows how many ticks ran and with what times, and
 * LogCapture holds the logged errors.
 */
using Game.Battle;
using Game.Battle.Ability;
using Game.Gameplay;
using Game.Simulation;
using Game.Tests.Battle;
using Host;
using Host.Testing;

namespace Game.Tests.Simulation;

[Collection(ProcessStateCollection.Name)]
public sealed class LocalLogicUpdaterTests : IDisposable
{
    private readonly LocalLogicUpdater _updater = new();
    private readonly ManualClock _clock = new();
    private readonly LogCapture _logs = new();
    private readonly BattleWorld _world = new(BattleTables.Sample);
    private readonly LogicGameplayInstance _instance;
    private readonly CountingComponent _counter;

    public LocalLogicUpdaterTests()
    {
        _instance = new LogicGameplayInstance(_world, "DisasterRoad", "DisasterRoad_Level01");
        // Attached first, so it updates before a FailingComponent that a test attaches later.
        _counter = _instance.AttachComponent<CountingComponent>()!;
    }

    public void Dispose()
    {
        // Stops the game first, so that no logic thread is still running when the log capture and
        // the resources go.
        _updater.StopGame();
        _logs.Dispose();
        // The helper is static, so its entries would otherwise carry over into the next test.
        ServerResourceHelper.Clear();
    }

    /// <summary>
    /// A tick falls due every 0.055 s, starting at zero. At 0.165 s that makes four: at 0, 0.055,
    /// 0.11 and 0.165.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1)]            // the first tick is due at once
    [InlineData(0.054, 1)]
    [InlineData(0.055, 2)]
    [InlineData(0.165, 4)]
    [InlineData(10.0, 5)]           // a stall runs five ticks and drops the rest
    public void Ticks_run_as_they_fall_due_on_the_logic_clock_and_catch_up_by_five_at_most(double seconds, int ticks)
    {
        _updater.StartGame(_instance, _clock, runThread: false);
        _clock.Advance(seconds);

        Assert.Equal(ticks, _updater.RunDueTicks());
        // Nothing is left over, even after the 10 s stall: missed ticks are dropped, not
        // postponed, and the next one comes a single interval later.
        Assert.Equal(0, _updater.RunDueTicks());
        _clock.Advance(0.055);
        Assert.Equal(1, _updater.RunDueTicks());
    }

    [Fact]
    public void A_tick_steps_the_battle_world_then_updates_the_components_and_publishes_a_snapshot()
    {
        var entity = _world.CreateAbilityEntity();
        BattleWorld.Place(entity, new System.Numerics.Vector3(1, 0, 2), System.Numerics.Quaternion.Identity, System.Numerics.Vector3.One);
        _world.ExecuteAttributeModifier(entity.Id, AttributeType.Attack, 5f);
        _updater.StartGame(_instance, _clock, runThread: false);
        // Starting a game publishes no snapshot; the first one comes from a tick.
        Assert.Null(_updater.Snapshots.TakeLatest());

        _clock.Advance(0.055);
        _updater.RunDueTicks();

        Assert.Equal(15f, entity.abilitySystem!.AttributeSet.GetAttribute("Attack")!.BaseValue);
        // The first update already gets one full step as its time, not zero. The step of 0.05556 s
        // is a little longer than the 0.055 s between ticks, so logic time and clock time are not
        // the same.
        Assert.Equal([(0.05556, 0.05556f), (0.11112, 0.05556f)], _counter.Updates.Select(u => (Math.Round(u.Time, 5), u.Step)));
        var snapshot = _updater.Snapshots.TakeLatest()!;
        Assert.Equal(2, snapshot.Tick);
        Assert.Equal(entity.Id, Assert.Single(snapshot.Entities).Id);
        // Taking a snapshot does not use it up: without a new tick the same object comes back.
        Assert.Same(snapshot, _updater.Snapshots.TakeLatest());
    }

    [Fact]
    public void A_running_game_names_its_world_and_instance_until_it_stops_and_a_second_game_is_refused()
    {
        _updater.StartGame(_instance, _clock, runThread: false);

        Assert.True(_updater.IsRunning);
        Assert.Same(_world, _updater.LogicBattleWorld);
        Assert.Same(_instance, _updater.LogicGameplayInstance);
        Assert.Throws<InvalidOperationException>(() => _updater.StartGame(_instance, _clock, runThread: false));

        // Filled while the game runs, so the check below shows that StopGame empties the shared
        // table.
        ServerResourceHelper.Fill(new Dictionary<string, string> { ["a"] = "b" });
        _updater.StopGame();

        Assert.False(_updater.IsRunning);
        Assert.Null(_updater.LogicBattleWorld);
        Assert.Null(_updater.LogicGameplayInstance);
        Assert.Null(_updater.Snapshots.TakeLatest());
        Assert.False(ServerResourceHelper.HasAsset("a"));
        // An ordinary stop is not a failure, and calling RunDueTicks afterwards does nothing and
        // returns 0.
        Assert.Null(_updater.Failure);
        Assert.Equal(0, _updater.RunDueTicks());
    }

    [Fact]
    public void A_tick_that_throws_ends_the_game_with_the_error_logged_naming_the_component()
    {
        var failing = _instance.AttachComponent<FailingComponent>()!;
        failing.FailOnUpdate = 2;
        _updater.StartGame(_instance, _clock, runThread: false);
        // Four ticks are due by now, but the second one fails. RunDueTicks returns 1 because only
        // completed ticks count.
        _clock.Advance(0.055 * 3);

        Assert.Equal(1, _updater.RunDueTicks());

        Assert.False(_updater.IsRunning);
        Assert.Null(_updater.LogicGameplayInstance);
        var failure = Assert.IsType<LogicComponentException>(_updater.Failure);
        Assert.Equal(nameof(FailingComponent), failure.ComponentName);
        Assert.True(_logs.Contains(LogLevel.Error, "local server thread error : FailingComponent failed: the barrel fell over"));
        Assert.Equal(2, _counter.Updates.Count);   // the failing tick's earlier component ran; no tick came after it
        // The updater can be used again after a failure, and starting a new game clears the old
        // error.
        _updater.StartGame(new LogicGameplayInstance(_world, "DisasterRoad", "DisasterRoad_Level01"), _clock, runThread: false);
        Assert.Null(_updater.Failure);
    }

    [Fact]
    public void The_logic_thread_ticks_on_real_time_and_is_joined_when_the_game_stops()
    {
        _updater.StartGame(_instance);
        // Kept in a local because LogicThread is null after the stop, while the test still has to
        // see that the thread ended.
        var thread = _updater.LogicThread!;
        // The wait also ends when the instance is cleared, so a game that fails early does not
        // hold the test for the full 30 seconds.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref _updater.LogicGameplayInstance) is null || TicksSoFar() >= 3, TimeSpan.FromSeconds(30)));
        // While the thread does the ticking, a manual call is refused, so ticks cannot run from
        // two threads.
        Assert.Throws<InvalidOperationException>(() => _updater.RunDueTicks());

        _updater.StopGame();

        Assert.False(thread.IsAlive);
        Assert.Null(_updater.LogicThread);
        Assert.Null(_updater.LogicGameplayInstance);
        Assert.True(TicksSoFar() >= 3);
    }

    [Fact]
    public void An_error_on_the_logic_thread_ends_the_thread_and_is_surfaced()
    {
        _instance.AttachComponent<FailingComponent>();
        _updater.StartGame(_instance);
        var thread = _updater.LogicThread!;

        // The thread has to end by itself, without StopGame. The time limit turns a hang into a
        // failed test.
        Assert.True(thread.Join(TimeSpan.FromSeconds(30)));

        Assert.False(_updater.IsRunning);
        Assert.Equal(nameof(FailingComponent), Assert.IsType<LogicComponentException>(_updater.Failure).ComponentName);
        Assert.True(_logs.Contains(LogLevel.Error, "local server thread error : FailingComponent failed"));
        // StopGame may still be called after the game has ended by itself, and LogicThread is null
        // afterwards.
        _updater.StopGame();
        Assert.Null(_updater.LogicThread);
    }

    private int TicksSoFar()
    {
        // The logic thread adds to Updates during a tick, and a List must not be read while
        // another thread writes to it. This relies on the updater holding TickLock for the tick.
        lock (_updater.TickLock)
        {
            return _counter.Updates.Count;
        }
    }
}
