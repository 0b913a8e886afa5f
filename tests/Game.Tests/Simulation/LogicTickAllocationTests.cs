/*
 * Proves that a warmed-up logic tick with 200 extra enemies allocates no managed memory. The test
 * loads the level files into a static store, starts a game without its own thread, and drives it
 * through Tick with a manual clock. Warm-up must come before the first byte count is read.
 */
using System.Numerics;
using Game.Battle;
using Game.Gameplay;
using Game.Gameplay.DisasterRoad;
using Game.Simulation;
using Game.Tests.Battle;
using Game.Tests.Tables;
using Host.Testing;

namespace Game.Tests.Simulation;

/// <summary>
/// Being in one xUnit collection keeps these tests from running in parallel with others that touch
/// process-wide state, here the static ServerResourceHelper.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class LogicTickAllocationTests : IDisposable
{
    private const string Level = "DisasterRoad_Level01";

    private readonly LocalLogicUpdater _updater = new();
    private readonly ManualClock _clock = new();

    public void Dispose()
    {
        _updater.StopGame();
        ServerResourceHelper.Clear();
    }

    [Fact]
    public void A_steady_tick_of_the_sample_level_with_200_enemies_allocates_nothing_after_warm_up()
    {
        string folder = Path.Combine(SampleTables.RepositoryRoot, "content", GameplayHelper.GetServerResourceRoot(DisasterRoadGameplay.GameplayName, Level));
        ServerResourceHelper.Fill(GameplayHelper.LevelFileNames.ToDictionary(
            name => GameplayHelper.GetServerResourceRoot(DisasterRoadGameplay.GameplayName, Level) + "/" + name,
            name => File.ReadAllText(Path.Combine(folder, name))));
        var world = new BattleWorld(BattleTables.Sample);
        var instance = DisasterRoadGameplay.CreateLogicInstance(world, Level, new Random(3));
        instance.Player!.AddPlayer("test", 3, Vector3.Zero);
        instance.Start();
        _updater.StartGame(instance, _clock, runThread: false);

        // Two minutes of logic time: every wave, spawn and level event of the sample has happened.
        Tick(2200);
        for (int i = 0; i < 200; i++)
        {
            world.CreateEnemy(1001, new Vector3(i % 20, 0, i / 20), Quaternion.Identity)!.SetAiEnabled(true);
        }

        // Lets the new enemies make their first-use allocations before the measurement begins.
        Tick(100);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Tick(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A game that had stopped would also allocate nothing, so the zero counts only if it still
        // runs with the enemies present.
        Assert.True(_updater.IsRunning);
        Assert.True(_updater.Snapshots.TakeLatest()!.Entities.Count > 200);
        Assert.Equal(0, allocated);
    }

    private void Tick(int ticks)
    {
        for (int i = 0; i < ticks; i++)
        {
            // The counter sees the current thread only, so the ticks must run here. 2200 steps of
            // 0.055 s make 121 s.
            _clock.Advance(0.055);
            _updater.RunDueTicks();
        }
    }
}
