/*
 * Tests how areas complete, reset and show guide objects, on a TestLevel built from in-memory
 * config files. Start writes the files for areas, refresh groups, objects and level events and
 * places player p1 in area A. Tests then fire events or call the other logic components directly,
 * or move the team and tick, since entering and leaving an area is noticed during a tick. What the
 * area did is read back from those same components.
 */
using System.Numerics;
using Game.Battle;
using Game.Gameplay;
using Game.Gameplay.DisasterRoad.Areas;
using Game.Gameplay.DisasterRoad.Refresh;
using Game.Gameplay.LevelEvents;
using Game.Gameplay.Logic;
using Game.Tests.Gameplay;
using Gameplay.Server;
using Gameplay.Server.DisasterRoad;
using RefreshGroupRecord = Gameplay.Server.DisasterRoad.FixedPointRefresh;
using RefreshPointRecord = Gameplay.Server.DisasterRoad.RefreshPoint;
using RefreshType = Gameplay.Server.DisasterRoad.FixPointRefreshType;

namespace Game.Tests.DisasterRoad;

[Collection(ProcessStateCollection.Name)]
public sealed class AreaLogicTests : IDisposable
{
    /// <summary>
    /// Points inside the x ranges of the test grid: A covers 0 to 9 and B covers 11 to 20. Changing
    /// the grid means checking these too.
    /// </summary>
    private static readonly Vector3 InA = new(4, 0, 5);
    private static readonly Vector3 InB = new(15, 0, 5);

    private readonly TestLevel _level = new();

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Each row holds the target, the fired event, its value and whether area A completes. The
    /// values play against the ids set in Area: group 11, event 2 in state 2, mission 2. The third
    /// row carries the right id on the wrong event, and a state change must match in both numbers.
    /// </summary>
    public static TheoryData<RescuePointTarget, string, object, bool> RescueEvents => new()
    {
        { RescuePointTarget.ClearRefreshEnemy, RefreshEnemyLogic.EventRefreshGroupCleared, 11, true },
        { RescuePointTarget.ClearRefreshEnemy, RefreshEnemyLogic.EventRefreshGroupCleared, 12, false },
        { RescuePointTarget.ClearRefreshEnemy, MissionLogic.EventMissionComplete, 11, false },
        { RescuePointTarget.ReachEventState, LevelEventLogic.EventLevelEventStateChanged, new LevelEventStateChange(2, 2), true },
        { RescuePointTarget.ReachEventState, LevelEventLogic.EventLevelEventStateChanged, new LevelEventStateChange(2, 1), false },
        { RescuePointTarget.ReachEventState, LevelEventLogic.EventLevelEventStateChanged, new LevelEventStateChange(1, 2), false },
        { RescuePointTarget.MissionComplete, MissionLogic.EventMissionComplete, 2, true },
        { RescuePointTarget.MissionComplete, MissionLogic.EventMissionComplete, 1, false },
    };

    [Theory]
    [MemberData(nameof(RescueEvents))]
    public void A_rescue_point_completes_on_the_event_its_target_selects(RescuePointTarget target, string eventName, object value, bool completes)
    {
        // B has the same target and ids as A, so only its type keeps it from completing.
        Start(Area("A", AreaType.RescuePoint, target), Area("B", AreaType.Middle, target));
        string? completed = null;
        _level.Instance.Events.Subscribe(AreaLogic.EventAreaCompleted, name => completed = (string)name!);

        // The event is fired straight on the instance, so no enemy has to die and no mission has
        // to run.
        _level.Instance.Events.Fire(eventName, value);

        Assert.Equal(completes, _level.Get<AreaLogic>().GetArea("A")!.IsCompleted);
        Assert.Equal(completes ? "A" : null, completed);
        Assert.False(_level.Get<AreaLogic>().GetArea("B")!.IsCompleted);   // not a rescue point
    }

    [Fact]
    public void An_area_that_may_reset_resets_when_its_last_player_leaves()
    {
        // The lists name what a reset puts back: refresh group 11, level event 1 and the drum 50,
        // along with mission 2.
        var a = Area("A", AreaType.RescuePoint, RescuePointTarget.MissionComplete);
        (a.EnableReset, a.MissionId, a.RelateRefreshEnemyIdList, a.RelateLevelEventIdList, a.RelateGameplayObjectInstanceIdInEditorList) = (true, 2, [11], [1], [50]);
        var level = Start(a, Area("B", AreaType.Middle, RescuePointTarget.Unknown));
        var missions = level.Get<MissionLogic>();
        var objects = level.Get<GameplayObjectLogic>();
        var levelEvent = level.Get<LevelEventLogic>().GetLevelEvent(1)!;
        var group = level.Get<RefreshEnemyLogic>().GetRefreshInstance(11)!;

        level.Tick(2);
        Assert.Equal(1, level.Get<AreaLogic>().GetArea("A")!.PlayerCount);
        Assert.True(group.IsRunning);
        Assert.Single(level.Entities(BattleEntityKind.Enemy));
        // Mission and level event are moved away from their start state, since otherwise the reset
        // would have nothing visible to undo.
        missions.AddMission(2);
        levelEvent.ChangeState(2);
        // Fetched before the reset on purpose. Afterwards this reference is disabled while a new
        // lookup of id 50 gives an enabled object, so a reset replaces the object, and references
        // held across it go stale.
        var drum = objects.GetGameplayObjectByInstanceId(50)!;

        // B is a different area, so p1 leaves A, its last player, and the next tick resets A.
        level.MoveTeam("p1", InB);
        level.Tick();

        Assert.False(missions.IsActive(2));
        Assert.False(group.IsRunning);
        Assert.Empty(level.Entities(BattleEntityKind.Enemy));
        Assert.Equal(0, group.Group.RefreshedCount);
        Assert.Equal(1, levelEvent.CurrentStateId);
        Assert.False(drum.isEnabled);
        Assert.True(objects.GetGameplayObjectByInstanceId(50)!.isEnabled);

        // Coming back must start the group again, which shows that the reset returned it to its
        // waiting state.
        level.MoveTeam("p1", InA);
        level.Tick();
        Assert.True(group.IsRunning);
    }

    [Fact]
    public void A_completed_area_that_may_reset_still_resets_and_stays_completed()
    {
        var a = Area("A", AreaType.RescuePoint, RescuePointTarget.MissionComplete);
        (a.EnableReset, a.RelateLevelEventIdList) = (true, [1]);
        var level = Start(a, Area("B", AreaType.Middle, RescuePointTarget.Unknown));
        level.Tick();
        // Completing mission 2 completes area A, whose target is that mission. The level event is
        // then changed so that the later reset can be seen, while the completed flag has to
        // survive it.
        level.Get<MissionLogic>().CompleteMission(2);
        level.Get<LevelEventLogic>().GetLevelEvent(1)!.ChangeState(2);

        level.MoveTeam("p1", InB);
        level.Tick();

        Assert.Equal(1, level.Get<LevelEventLogic>().GetLevelEvent(1)!.CurrentStateId);
        Assert.True(level.Get<AreaLogic>().GetArea("A")!.IsCompleted);
    }

    [Fact]
    public void An_area_without_reset_keeps_its_state_when_its_players_leave()
    {
        // EnableReset stays off although the mission and the level event are related to the area,
        // so leaving moves the player count from A to B and touches nothing else.
        var a = Area("A", AreaType.RescuePoint, RescuePointTarget.MissionComplete);
        (a.MissionId, a.RelateLevelEventIdList) = (2, [1]);
        var level = Start(a, Area("B", AreaType.Middle, RescuePointTarget.Unknown));
        level.Tick();
        level.Get<MissionLogic>().AddMission(2);
        level.Get<LevelEventLogic>().GetLevelEvent(1)!.ChangeState(2);

        level.MoveTeam("p1", InB);
        level.Tick();

        Assert.True(level.Get<MissionLogic>().IsActive(2));
        Assert.Equal(2, level.Get<LevelEventLogic>().GetLevelEvent(1)!.CurrentStateId);
        Assert.Equal((0, 1), (level.Get<AreaLogic>().GetArea("A")!.PlayerCount, level.Get<AreaLogic>().GetArea("B")!.PlayerCount));
    }

    [Fact]
    public void Guide_objects_show_to_the_players_in_their_area_until_its_rescue_is_done()
    {
        var a = Area("A", AreaType.RescuePoint, RescuePointTarget.MissionComplete);
        (a.MissionId, a.RelateGuideObjectInstanceIdList) = (2, [60]);
        var level = Start(a, Area("B", AreaType.Middle, RescuePointTarget.Unknown));
        // p2 stands in B, so guide object 60 of area A must be hidden from that player at the same
        // moment as p1 sees it.
        level.Instance.Player!.AddPlayer("p2", 1, InB);
        var areas = level.Get<AreaLogic>();

        level.Tick();
        Assert.True(areas.IsGuideObjectVisible("p1", 60));
        Assert.False(areas.IsGuideObjectVisible("p2", 60));

        // Completion hides the guide at once; no tick is needed between this call and the check.
        level.Get<MissionLogic>().CompleteMission(2);
        Assert.False(areas.IsGuideObjectVisible("p1", 60));
    }

    [Fact]
    public void A_missing_area_file_gives_no_areas_and_a_name_no_area_has_no_config()
    {
        // Calls the level's own Start instead of the helper below, so no area file is supplied.
        _level.Start(("p1", InA));

        Assert.Empty(_level.Get<AreaLogic>().Areas);
        Assert.Null(_level.Get<AreaLogic>().GetAreaConfig("A"));
    }

    /// <summary>
    /// Fills in the ids for all three kinds of target, so that RescuePointTarget alone decides
    /// which of them counts.
    /// </summary>
    private static DisasterRoadAreaConfig Area(string name, AreaType type, RescuePointTarget target) => new()
    {
        AreaName = name,
        AreaType = type,
        RescuePointTarget = target,
        RefreshEnemyId = 11,
        EventId = 2,
        EventStateId = 2,
        MissionId = 2,
    };

    // Areas A and B on the test grid, an area group 11 in A, the drum 50 and the gate 51 that level event 1 drives,
    // and player p1 standing in A.
    private TestLevel Start(params DisasterRoadAreaConfig[] areas)
    {
        // One wave of a single enemy, played once, which is why the reset test finds exactly one
        // enemy in A.
        var wave = new RefreshWaveConfig { Repeat = 1, Points = [new RefreshPointRecord { EnemyId = 1001, Count = 1, Rotation = Quaternion.Identity }] };
        return _level
            .With(GameplayHelper.AreaSamplePosDataFileName, AreaRefreshPointsTests.Grid())
            .With(GameplayHelper.LevelAreaFileName, new DisasterRoadAreaConfigList { ConfigList = [.. areas] })
            .With(GameplayHelper.FixPointRefreshEnemyFileName, new FixedPointRefreshConfigs
            {
                Configs = [new RefreshGroupRecord { RefreshType = RefreshType.EnterArea, AssociateAreaName = "A", UniqueId = 11, Waves = [wave] }],
            })
            .With(GameplayHelper.GameplayObjectInstanceConfigFileName, new GameplayObjectInstanceConfigList
            {
                ConfigList =
                [
                    new() { InstanceId = 50, GameplayObjectConfigId = 4, VisibleOnInit = true, Rotation = Quaternion.Identity, Scale = Vector3.One },
                    new() { InstanceId = 51, GameplayObjectConfigId = 2, Position = new Vector3(30, 0, 30), Rotation = Quaternion.Identity, Scale = Vector3.One },
                ],
            })
            .With(GameplayHelper.LevelEventConfigFileName, new LevelEventConfigList { ConfigList = [new() { EventId = 1, GameplayObjectInstanceIdInEditor = 51 }] })
            .Start(("p1", InA));
    }
}
