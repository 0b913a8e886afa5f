/*
 * Measures one step of a running game against a plain copy loop over the same number of entities.
 * Setup fills the resource helper with the level's files, builds the world and instance, starts
 * the updater without a thread, and then runs ticks by hand until the level has settled. Time
 * comes from a manual clock, so a tick happens only when SampleLevelTick advances it and asks the
 * updater to run what is due. The plain loop uses its own array, filled from the enemies as they
 * were created.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Battle;
using Game.Gameplay;
using Game.Gameplay.DisasterRoad;
using Game.Simulation;
using Host.Testing;

namespace Benchmarks.Gameplay;

// One logic tick of the sample level with 200 live enemies (battle world step, the disaster-road components in
// attach order, the snapshot for the main thread), beside its floor: the same per-entity update written as a plain
// loop over 200 entities in an array, copying each into a snapshot list.
[MemoryDiagnoser]
public class LogicTickBenchmarks
{
    private const string Level = "DisasterRoad_Level01";
    private const int Enemies = 200;

    private readonly LocalLogicUpdater _updater = new();
    private readonly ManualClock _clock = new();
    private readonly PlainEntity[] _plain = new PlainEntity[Enemies];
    private readonly List<EntitySnapshot> _plainSnapshot = new(Enemies);
    private double _plainTime;

    [GlobalSetup]
    public void Setup()
    {
        string root = GameplayHelper.GetServerResourceRoot(DisasterRoadGameplay.GameplayName, Level);
        string folder = Path.Combine(SampleRegistry.RepositoryRoot(), "content", root);
        // The keys join root and file name with a forward slash, while the disk path goes through
        // Path.Combine. This has to happen before the instance is created from the level.
        ServerResourceHelper.Fill(GameplayHelper.LevelFileNames.ToDictionary(name => root + "/" + name, name => File.ReadAllText(Path.Combine(folder, name))));
        var world = new BattleWorld(SampleRegistry.Build());
        // The fixed seed gives the same random sequence in each run, so results stay comparable.
        var instance = DisasterRoadGameplay.CreateLogicInstance(world, Level, new Random(3));
        instance.Player!.AddPlayer("test", 3, Vector3.Zero);
        instance.Start();
        _updater.StartGame(instance, _clock, runThread: false);

        // Past every wave, spawn and level event of the sample, then 200 live enemies.
        Tick(2200);
        // Places the enemies on a grid 20 wide and 10 deep, since i / 20 is an integer division: i
        // = 45 lands at x = 5, z = 2.
        for (int i = 0; i < Enemies; i++)
        {
            var enemy = world.CreateEnemy(1001, new Vector3(i % 20, 0, i / 20), Quaternion.Identity)!;
            enemy.SetAiEnabled(true);
            _plain[i] = new PlainEntity { Id = enemy.Id, Position = enemy.transform!.Position, Rotation = Quaternion.Identity, Alive = true };
        }

        // Another 100 ticks, 100 * 0.055 = 5.5 seconds of clock time, pass with the enemies
        // present before measuring starts.
        Tick(100);
    }

    [GlobalCleanup]
    public void Cleanup() => _updater.StopGame();

    [Benchmark(Baseline = true)]
    public int SampleLevelTick()
    {
        _clock.Advance(0.055);
        return _updater.RunDueTicks();
    }

    [Benchmark]
    [Peer]
    public int PlainLoop()
    {
        _plainTime += 0.05556;
        // Clear keeps the capacity of 200 given at construction, so the adds below do not grow the
        // list.
        _plainSnapshot.Clear();
        for (int i = 0; i < _plain.Length; i++)
        {
            // Taken by reference so that the struct is read in place and not copied out of the
            // array first.
            ref var entity = ref _plain[i];
            if (!entity.Alive)
            {
                continue;
            }

            _plainSnapshot.Add(new EntitySnapshot
            {
                Id = entity.Id,
                Kind = BattleEntityKind.Enemy,
                ConfigId = 1001,
                Position = entity.Position,
                Rotation = entity.Rotation,
                Scale = Vector3.One,
                Visible = true,
                AiEnabled = true,
            });
        }

        return _plainSnapshot.Count;
    }

    /// <summary>
    /// Goes through the benchmark method itself, so the setup advances the same clock by the same
    /// step as the measured calls.
    /// </summary>
    private void Tick(int ticks)
    {
        for (int i = 0; i < ticks; i++)
        {
            SampleLevelTick();
        }
    }

    private struct PlainEntity
    {
        public int Id;
        public Vector3 Position;
        public Quaternion Rotation;
        public bool Alive;
    }
}
