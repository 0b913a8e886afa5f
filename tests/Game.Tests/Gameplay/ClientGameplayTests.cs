/*
 * Starts real level content through ClientGameplay and checks both a running game and starts that
 * fail. The successful path creates the instance, gives it to LocalLogicUpdater with a hand-driven
 * clock and reads the snapshots that its ticks publish. The failing path damages a layout file or
 * asks for something unknown, then checks the message and that updater, loaded resources and
 * worlds are left empty. ServerResourceHelper is static state shared between tests, so clean-up
 * clears it.
 */
using Game.Battle;
using Game.Gameplay;
using Game.Gameplay.Levels;
using Game.Simulation;
using Game.Tests.Battle;
using Host.Testing;

namespace Game.Tests.Gameplay;

[Collection(ProcessStateCollection.Name)]
public sealed class ClientGameplayTests : IDisposable
{
    private const string Level = "DisasterRoad_Level01";

    private readonly HeadlessEngine _host = new();
    private readonly ContentCopy _content = new();
    private readonly LocalLogicUpdater _updater = new();
    /// <summary>
    /// Collects the worlds made by the factory, so a test can still inspect them after a failed
    /// start has dropped them.
    /// </summary>
    private readonly List<BattleWorld> _worlds = [];
    private readonly ClientGameplay _gameplay;

    public ClientGameplayTests()
    {
        ContentCopy.Initialize();
        _gameplay = new ClientGameplay(_updater, () =>
        {
            var world = new BattleWorld(BattleTables.Sample);
            _worlds.Add(world);
            return world;
        });
    }

    private string LevelFolder => Path.Combine(_content.Root, GameplayHelper.GetServerResourceRoot("DisasterRoad", Level));

    /// <summary>
    /// The game stops first, while its resources, content and engine still exist. Clearing the
    /// static resources matters because tests compare their exact count.
    /// </summary>
    public void Dispose()
    {
        _gameplay.StopGame();
        ServerResourceHelper.Clear();
        _content.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_sample_level_runs_on_the_logic_tick_and_the_first_wave_comes_after_its_start_time()
    {
        var clock = new ManualClock();
        var instance = _gameplay.CreateGame("DisasterRoad", Level, "test");
        // Without a logic thread the ticks run on the test's own thread when RunDueTicks is
        // called, so the result depends on the manual clock and not on real time.
        _updater.StartGame(instance, clock, runThread: false);

        // Rounded up to whole steps, this is 33 × 0.055 = 1.815 seconds. The next call adds 8
        // steps, or 0.44, so the first wave must come between 1.815 and 2.255 seconds.
        RunFor(clock, 1.8);
        var early = _updater.Snapshots.TakeLatest()!;
        Assert.DoesNotContain(early.Entities, e => e.Kind == BattleEntityKind.Enemy);
        Assert.Equal(["Outside", "RescuePoint_1", "Middle"], early.Areas.Select(a => a.AreaName));
        Assert.Equal(1, early.Areas[1].PlayerCount);

        RunFor(clock, 0.4);
        var later = _updater.Snapshots.TakeLatest()!;
        Assert.Equal(2, later.Entities.Count(e => e.Kind == BattleEntityKind.Enemy));
        Assert.Equal(new Game.Simulation.WaveTipSnapshot(201, "RescuePoint_1", 1, 3), Assert.Single(later.WaveTips));
        // One loaded resource for each known level file name.
        Assert.Equal(GameplayHelper.LevelFileNames.Count, ServerResourceHelper.Count);
    }

    /// <summary>
    /// Each row gives the level, the file to overwrite, its new text and the parts that the message
    /// must contain. The cases are a value of the wrong type, JSON cut off in the middle, a
    /// repeated group id, and a level without files.
    /// </summary>
    public static TheoryData<string, string, string, string[]> FailedStarts => new()
    {
        { Level, GameplayHelper.LevelAreaFileName, """{ "ConfigList": [ { "AreaName": 5 } ] }""", ["LevelArea.txt' cannot be used", "$.ConfigList[0].AreaName", "LineNumber: 0"] },
        { Level, GameplayHelper.LevelEventConfigFileName, """{ "ConfigList": [ { "EventId": 1, """, ["LevelEvent.json' cannot be used", "$.ConfigList[0]"] },
        {
            Level, GameplayHelper.FixPointRefreshEnemyFileName,
            """{ "Configs": [ { "UniqueId": 3, "Waves": [ {} ] }, { "UniqueId": 3, "Waves": [ {} ] } ] }""",
            ["FixPointRefreshEnemy.json' cannot be used", "\"UniqueId\" 3 is given to two groups"]
        },
        { "NoSuchLevel", "", "", ["The level 'NoSuchLevel' has no layout files in 'Assets/ClientServer/Data/ServerResources/Gameplay/Prefabs/DisasterRoad/NoSuchLevel'"] },
    };

    [Theory]
    [MemberData(nameof(FailedStarts))]
    public void A_start_that_fails_says_why_and_leaves_nothing_behind(string level, string fileName, string text, string[] said)
    {
        // The row for the unknown level has no file to damage, so its name is empty and nothing is
        // written.
        if (fileName.Length > 0)
        {
            File.WriteAllText(Path.Combine(LevelFolder, fileName), text);
        }

        var error = Assert.Throws<LevelStartException>(() => _gameplay.StartGame("DisasterRoad", level, "test"));

        Assert.All(said, part => Assert.Contains(part, error.Message, StringComparison.Ordinal));
        Assert.False(_updater.IsRunning);
        Assert.Null(_updater.LogicThread);
        Assert.Null(_updater.LogicBattleWorld);
        Assert.Equal(0, ServerResourceHelper.Count);
        // Holds whether or not the start got as far as making a world, since Assert.All passes on
        // an empty list.
        Assert.All(_worlds, world => Assert.Empty(world.Contexts.Battle.Entities));
    }

    /// <summary>
    /// The type is refused before the world factory is called, which is why no world was recorded.
    /// </summary>
    [Fact]
    public void A_gameplay_type_this_client_does_not_play_is_refused()
    {
        var error = Assert.Throws<LevelStartException>(() => _gameplay.StartGame("MutateAbyss", Level, "test"));

        Assert.Contains("There is no gameplay type 'MutateAbyss'", error.Message, StringComparison.Ordinal);
        Assert.Empty(_worlds);
    }

    /// <summary>
    /// Advances the clock in steps of 0.055 seconds and runs the ticks that fall due after each
    /// one. The run covers at least the requested time and may exceed it by up to about one step.
    /// </summary>
    private void RunFor(ManualClock clock, double seconds)
    {
        for (double t = 0; t < seconds; t += 0.055)
        {
            clock.Advance(0.055);
            _updater.RunDueTicks();
        }
    }
}
