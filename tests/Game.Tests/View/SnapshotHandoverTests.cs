/*
 * Runs the battle logic on its own thread while the test thread draws frames, and checks that no
 * frame mixes two ticks. MarchingComponent puts all enemies into one column per tick, so the
 * column seen on the screen tells which tick was drawn. The updater publishes snapshots, the view
 * picks one up in each frame, and the test compares the drawn rectangles with the tick of that
 * snapshot. The view has to be given the snapshots before frames are run, and the world is filled
 * before the logic thread starts.
 */
using Game.Battle;
using Game.Gameplay;
using Game.Simulation;
using Game.Tests.Battle;
using Game.View;
using Host;
using Host.Drawing;
using Numerics = System.Numerics;

namespace Game.Tests.View;

[Collection(ProcessStateCollection.Name)]
public sealed class SnapshotHandoverTests : IDisposable
{
    private const int Enemies = 60;

    private readonly LevelScene _scene = new();
    private readonly LocalLogicUpdater _updater = new();

    public void Dispose()
    {
        // The logic is stopped before the scene, whose view reads the updater's snapshots, is
        // taken down.
        _updater.StopGame();
        _scene.Dispose();
    }

    [Fact]
    public void The_view_draws_each_frame_from_one_whole_tick_while_the_logic_thread_moves_every_enemy_each_tick()
    {
        var world = new BattleWorld(BattleTables.Sample);
        var instance = new LogicGameplayInstance(world, "DisasterRoad", LevelScene.Level);
        instance.AttachComponent<MarchingComponent>();
        for (int i = 0; i < Enemies; i++)
        {
            world.CreateEnemy(1001, Numerics.Vector3.Zero, Numerics.Quaternion.Identity);
        }

        _scene.View.Snapshots = _updater.Snapshots;
        _updater.StartGame(instance, new AlwaysDueClock(), runThread: true);

        // The logic thread's first tick waits for its code to be compiled.
        Assert.True(SpinWait.SpinUntil(() => { _scene.Host.RunFrame(); return _scene.View.Snapshot is not null; }, TimeSpan.FromSeconds(20)));
        long lastTick = 0;
        int framesWithEnemies = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            _scene.Host.RunFrame();
            // Read after the frame, so it is the snapshot that the commands below were drawn from.
            var snapshot = _scene.View.Snapshot!;

            // Every enemy of a tick stands at the column of that tick: a snapshot written while read would mix columns.
            var columns = _scene.Host.Backend.Commands
                .Where(c => c.Kind == DrawCommandKind.FilledRect && c.Color == LevelPalette.EnemyColor)
                .Select(c => c.Area.Center.X)
                .Distinct()
                .ToList();
            Assert.Equal(Enemies, snapshot.Entities.Count(e => e.Kind == BattleEntityKind.Enemy));
            Assert.Single(columns);
            // Only x is read back, so the height of 360 does not affect the result.
            Assert.Equal(MarchingComponent.Column(snapshot.Tick), _scene.Camera.Projection.ScreenToWorld(new Vector2(columns[0], 360f)).X, 3);
            // Several frames may draw the same tick, so equal is allowed and only a step back
            // fails.
            Assert.True(snapshot.Tick >= lastTick, $"tick {snapshot.Tick} after {lastTick}");
            lastTick = snapshot.Tick;
            framesWithEnemies++;
        }

        Assert.Equal(300, framesWithEnemies);
        // Without this, a logic thread that stood still would pass the checks above on one
        // unchanging snapshot.
        Assert.True(lastTick > 50, $"the logic ran {lastTick} ticks");
        Assert.Null(_updater.Failure);
    }

    /// <summary>Puts every enemy in the column of the tick, in rows along z.</summary>
    private sealed class MarchingComponent(LogicGameplayInstance instance, int id) : LogicGameplayComponent(instance, id)
    {
        private long _ticks;

        /// <summary>
        /// Gives whole columns from -8 to 7 and then starts over: tick 1 is at -7, tick 15 at 7 and
        /// tick 16 at -8 again.
        /// </summary>
        public static float Column(long tick) => (tick % 16) - 8f;

        public override void OnUpdate(float deltaTime)
        {
            // Counted up before use, so the first update already stands at the column of tick 1
            // and stays in step with the snapshot's tick.
            float x = Column(++_ticks);
            var entities = LogicInstance.BattleWorld.Contexts.Battle.Entities;
            for (int i = 0; i < entities.Count; i++)
            {
                if (entities[i].transform is { } transform)
                {
                    // Rows run from -10 to 9 and repeat after twenty entities, so enemies may
                    // overlap; only x matters to the test.
                    transform.Position = new Numerics.Vector3(x, 0f, (i % 20) - 10f);
                }
            }
        }
    }

    // Each read is a tick later than the one before, so the logic thread never waits.
    private sealed class AlwaysDueClock : IClock
    {
        private long _reads;

        /// <summary>
        /// The increment is atomic, so no two reads get the same time, whichever thread asks. A
        /// hundred reads advance the clock by 5.5 seconds without any real waiting.
        /// </summary>
        public double Seconds => Interlocked.Increment(ref _reads) * 0.055;
    }
}
