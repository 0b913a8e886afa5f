/*
 * Compares a frame drawn by LevelView with one that replays the same draw commands from an array.
 * Both setups call Start and then ShowLevel over a fixed snapshot; the hand-drawn one also runs a
 * frame, keeps its commands, removes the level and adds a Painter. Because the commands are
 * captured from the view itself, the peer follows any change in what the view draws.
 */
using BenchmarkDotNet.Attributes;
using Benchmarks.Assets;
using Game.App;
using Game.Assets;
using Game.Battle;
using Game.Simulation;
using Game.View;
using Host;
using Host.Assets;
using Host.Drawing;
using Numerics = System.Numerics;

namespace Benchmarks.View;

// One frame of the level view over a snapshot of 200 enemies, 50 gameplay objects (10 of them purely visual) and
// the front member (snapshot taken, camera followed, skills gathered, every entity looked up, culled, projected
// and drawn as its sprite or marker), beside the peer: one component that adds the very same draw commands, worked
// out beforehand, in one loop.
[MemoryDiagnoser]
public class LevelViewBenchmark : FrameBenchmark
{
    [GlobalSetup(Target = nameof(LevelViewFrame))]
    public void SetupLevelView()
    {
        Start();
        ShowLevel();
        WarmUp();
    }

    [GlobalSetup(Target = nameof(HandDrawnFrame))]
    public void SetupHandDrawn()
    {
        Start();
        var level = ShowLevel();
        RunFrame();
        // Must come after the frame that produces the commands; the copy keeps later frames from
        // changing what Painter replays.
        var commands = Backend.Commands.ToArray();
        // The level has to be gone before the warm-up, or the peer's frames would include the
        // view's work as well.
        EngineObject.DestroyImmediate(level);
        new SceneObject("Painter").AddComponent<Painter>().Commands = commands;
        WarmUp();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        // Tables is static, so it would otherwise outlive the engine that this benchmark started.
        GameRoot.Tables = null;
    }

    [Benchmark]
    public void LevelViewFrame() => RunFrame();

    [Benchmark(Baseline = true)]
    [Peer]
    public void HandDrawnFrame() => RunFrame();

    private static EntitySnapshot Entity(int id, BattleEntityKind kind, float x, float z, int configId, int instanceId) => new()
    {
        Id = id,
        Kind = kind,
        ConfigId = configId,
        InstanceId = instanceId,
        Position = new Numerics.Vector3(x, 0f, z),
        Rotation = Numerics.Quaternion.CreateFromAxisAngle(Numerics.Vector3.UnitY, id * 0.1f),
        Scale = Numerics.Vector3.One,
        Visible = true,
    };

    private static LogicSnapshotExchange Snapshots()
    {
        var exchange = new LogicSnapshotExchange();
        var snapshot = exchange.Back;
        snapshot.Tick = 1;
        snapshot.Players.Add(new PlayerSnapshot("bench", 1, 0, 2));
        snapshot.Entities.Add(Entity(1, BattleEntityKind.TeamMember, 0f, 0f, 0, 0));
        for (int i = 0; i < 200; i++)
        {
            // Fills a grid 20 wide and 10 deep, x from -10 to 9 and z from -8 to 1. For i = 45 the
            // integer division gives row 2, so the enemy stands at (-5, -6) with config 1002.
            snapshot.Entities.Add(Entity(100 + i, BattleEntityKind.Enemy, (i % 20) - 10f, (i / 20) - 8f, 1001 + (i % 4), 0));
        }

        for (int i = 0; i < 50; i++)
        {
            bool pureView = i < 10;
            // Five rows of ten, 3 apart in x, at z 4 to 8; the first row is the purely visual one.
            // For i = 23 this gives (-6, 6), config 4 and instance 40. Ids from 400 stay clear of
            // the enemies' 100 to 299.
            snapshot.Entities.Add(Entity(400 + i, BattleEntityKind.GameplayObject, (i % 10) * 3f - 15f, (i / 10) + 4f, pureView ? 0 : 1 + (i % 4), pureView ? 44 : 40));
        }

        exchange.Publish();
        return exchange;
    }

    private void Start()
    {
        ContentFolder.Root = ContentRoot.Find();
        AssetSystem.Reset();
        ComponentTypes.Register(typeof(LevelView).Assembly);
        StartEngine();
        // Waits for the initialisation to finish, so that ShowLevel does not run before it.
        ResourceMgr.Instance.Init().WaitForCompletion();
    }

    private SceneObject ShowLevel()
    {
        var level = new SceneObject("Level");
        level.AddComponent<LevelCamera>();
        var view = level.AddComponent<LevelView>();
        // The same id as the player in Snapshots; change both together.
        view.PlayerUid = "bench";
        view.Snapshots = Snapshots();
        view.ShowLevel("DisasterRoad", "DisasterRoad_Level01");
        return level;
    }

    private sealed class Painter : ScriptComponent
    {
        public DrawCommand[] Commands { get; set; } = [];

        protected override void OnDraw(DrawList draw)
        {
            foreach (ref readonly var command in Commands.AsSpan())
            {
                draw.Add(command);
            }
        }
    }
}
