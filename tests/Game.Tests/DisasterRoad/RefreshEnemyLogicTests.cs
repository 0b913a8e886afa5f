/*
 * Runs whole test levels to check how RefreshEnemyLogic loads the refresh groups of a level file
 * and decides when each one runs. A test hands configuration objects to TestLevel under their file
 * names, starts the level, then advances time, moves a team or fires an event and reads the
 * resulting instances. The refresh type of a group selects its trigger: map creation, players
 * inside its area, or a level event carrying its id. Files must be supplied before Start, since
 * the groups are made during initialisation.
 */
using System.Numerics;
using Game.Gameplay;
using Game.Gameplay.DisasterRoad.Refresh;
using Game.Gameplay.LevelEvents;
using Game.Gameplay.Levels;
using Game.Tests.Gameplay;
using Gameplay.Server.DisasterRoad;
using Host.Testing;
using LogLevel = Host.LogLevel;
using RefreshGroupRecord = Gameplay.Server.DisasterRoad.FixedPointRefresh;
using RefreshPointRecord = Gameplay.Server.DisasterRoad.RefreshPoint;
using RefreshType = Gameplay.Server.DisasterRoad.FixPointRefreshType;

namespace Game.Tests.DisasterRoad;

[Collection(ProcessStateCollection.Name)]
public sealed class RefreshEnemyLogicTests : IDisposable
{
    private readonly TestLevel _level = new();
    private readonly LogCapture _logs = new();

    public void Dispose()
    {
        _logs.Dispose();
        _level.Dispose();
    }

    /// <summary>
    /// The two groups differ in type and area, yet share id 5, so uniqueness holds across the whole
    /// file. The LevelFileException is wrapped in a LogicComponentException, which adds the name of
    /// the component that failed.
    /// </summary>
    [Fact]
    public void A_repeated_unique_id_fails_the_initialisation_naming_the_id()
    {
        _level.With(GameplayHelper.FixPointRefreshEnemyFileName, Groups(Group(RefreshType.MapCreate, "A", 5), Group(RefreshType.Event, "B", 5)));

        var failure = Assert.Throws<LogicComponentException>(() => _level.Start());

        Assert.Equal(nameof(RefreshEnemyLogic), failure.ComponentName);
        var error = Assert.IsType<LevelFileException>(failure.InnerException);
        Assert.Contains("\"UniqueId\" 5 is given to two groups", error.Message, StringComparison.Ordinal);
        Assert.Contains(GameplayHelper.FixPointRefreshEnemyFileName, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A missing file is a valid state: the component still initialises, with no instances. A group
    /// with an empty wave list gets no instance either, while the group after it is still loaded.
    /// </summary>
    [Fact]
    public void Without_the_file_there_is_no_refresh_and_a_group_without_waves_is_skipped()
    {
        _level.Start();
        Assert.True(_level.Get<RefreshEnemyLogic>().IsInitialized);
        Assert.Empty(_level.Get<RefreshEnemyLogic>().Instances);

        // The first level has already started without the file, so the second half needs a level
        // of its own.
        using var other = new TestLevel();
        var empty = Group(RefreshType.MapCreate, "A", 1);
        empty.Waves = [];
        other.With(GameplayHelper.FixPointRefreshEnemyFileName, Groups(empty, Group(RefreshType.MapCreate, "A", 2))).Start();
        Assert.Equal([2], other.Get<RefreshEnemyLogic>().Instances.Select(i => i.Config.UniqueId));
    }

    /// <summary>
    /// Group 1 runs from map creation, group 2 depends on area A and group 3 waits for its event.
    /// The team starts at x = 15, outside A, and x = 4 lies inside it.
    /// </summary>
    [Fact]
    public void Map_groups_run_from_the_start_area_groups_while_players_are_in_the_area_and_event_groups_once_started()
    {
        var level = _level
            .With(GameplayHelper.AreaSamplePosDataFileName, AreaRefreshPointsTests.Grid())
            .With(GameplayHelper.LevelAreaFileName, new DisasterRoadAreaConfigList { ConfigList = [new() { AreaName = "A" }, new() { AreaName = "B" }] })
            .With(GameplayHelper.FixPointRefreshEnemyFileName, Groups(Group(RefreshType.MapCreate, "B", 1), Group(RefreshType.EnterArea, "A", 2), Group(RefreshType.Event, "B", 3)))
            .Start(("p1", new Vector3(15, 0, 5)));
        var refresh = level.Get<RefreshEnemyLogic>();

        level.RunFor(1);
        Assert.Equal([true, false, false], refresh.Instances.Select(i => i.IsRunning));

        level.MoveTeam("p1", new Vector3(4, 0, 5));
        // The move alone changes nothing that is checked here. The level has to run for the area
        // group to gain time, and again after the team leaves for it to stop.
        level.RunFor(1);
        double areaGroupTime = refresh.GetRefreshInstance(2)!.Group.Time;
        Assert.True(areaGroupTime > 0);
        level.MoveTeam("p1", new Vector3(15, 0, 5));
        level.RunFor(1);
        Assert.False(refresh.GetRefreshInstance(2)!.IsRunning);
        Assert.Equal(areaGroupTime, refresh.GetRefreshInstance(2)!.Group.Time, 6);   // paused, not reset

        // The event argument is the UniqueId of the group to start. Group 1 exists but is of type
        // MapCreate, so the same event is answered with an error in the log.
        level.Instance.Events.Fire(LevelEventLogic.EventStartRefreshGroup, 3);
        Assert.True(refresh.GetRefreshInstance(3)!.IsRunning);
        level.Instance.Events.Fire(LevelEventLogic.EventStartRefreshGroup, 1);
        Assert.True(_logs.Contains(LogLevel.Error, "没有事件触发的刷怪组1"));
    }

    /// <summary>
    /// The tip needs both ShowWaveTip and a matching group id on the area that the group belongs
    /// to. When area A names group 8, neither group shows it: 7 is not the one named, and 8 belongs
    /// to area B.
    /// </summary>
    [Theory]
    [InlineData(true, 7, true)]
    [InlineData(true, 8, false)]    // the tip names no group of the area
    [InlineData(false, 7, false)]
    public void A_group_shows_the_wave_tip_when_its_area_names_it(bool showWaveTip, int tipGroup, bool shown)
    {
        _level
            .With(GameplayHelper.LevelAreaFileName, new DisasterRoadAreaConfigList { ConfigList = [new() { AreaName = "A", ShowWaveTip = showWaveTip, ShowWaveRefreshGroupId = tipGroup }] })
            .With(GameplayHelper.FixPointRefreshEnemyFileName, Groups(Group(RefreshType.MapCreate, "A", 7), Group(RefreshType.MapCreate, "B", 8)))
            .Start();

        Assert.Equal(shown, _level.Get<RefreshEnemyLogic>().GetRefreshInstance(7)!.ShowWaveTip);
        Assert.False(_level.Get<RefreshEnemyLogic>().GetRefreshInstance(8)!.ShowWaveTip);
    }

    /// <summary>
    /// Keeps the order of the arguments, on which the checks that read Instances by position rely.
    /// </summary>
    private static FixedPointRefreshConfigs Groups(params RefreshGroupRecord[] groups) => new() { Configs = [.. groups] };

    /// <summary>
    /// Five repetitions 10 seconds apart stretch over about 40 seconds, so a group does not run out
    /// of waves during the few seconds that a test lasts.
    /// </summary>
    private static RefreshGroupRecord Group(RefreshType type, string area, int uniqueId) => new()
    {
        RefreshType = type,
        AssociateAreaName = area,
        UniqueId = uniqueId,
        Waves = [new RefreshWaveConfig { Repeat = 5, Period = 10, Points = [new RefreshPointRecord { EnemyId = 1001, Count = 1, Rotation = Quaternion.Identity }] }],
    };
}
