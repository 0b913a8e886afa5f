/*
 * Runs level events inside a test level and checks the states they reach. Start places object 50
 * at Gate and object 51 at ZoneCentre, hands the level the given event records and starts it with
 * player p1; a test then lets time pass or moves the team, and reads the event back by its id.
 * Conditions are watched from outside, through the trigger entity they create, the refresh-group
 * event, the log and mission completion. The level and the log capture belong to one test and are
 * disposed after it.
 */
using System.Numerics;
using Game.Battle;
using Game.Gameplay;
using Game.Gameplay.LevelEvents;
using Game.Gameplay.Logic;
using Game.Tests.Gameplay;
using Gameplay.Server;
using Host.Testing;
using LogLevel = Host.LogLevel;

namespace Game.Tests.LevelEvents;

/// <summary>On the sample level-event table: event 1 waits for "Interact,4&amp;Time,8", then starts refresh group 301 and
/// opens (state 2); event 2 waits for "AreaDefence,20", then completes mission 2 (state 2).</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class LevelEventLogicTests : IDisposable
{
    /// <summary>
    /// Gate and ZoneCentre lie about 42 apart, so a team standing at one is far outside the trigger
    /// of the other (radius 4 at the gate, 12 at the zone).
    /// </summary>
    private static readonly Vector3 Gate = new(10, 0, 10);
    private static readonly Vector3 ZoneCentre = new(40, 0, 40);

    private readonly TestLevel _level = new();
    private readonly LogCapture _logs = new();

    public void Dispose()
    {
        _logs.Dispose();
        _level.Dispose();
    }

    [Fact]
    public void Every_record_becomes_an_event_in_state_1_and_a_repeated_id_finds_the_later_one()
    {
        // The third record reuses id 1 with another driven object: the list keeps three entries,
        // and the lookup by id returns the one at index 2.
        Start(Gate, Event(1, 50), Event(2, 51), Event(1, 51));

        var events = _level.Get<LevelEventLogic>();
        Assert.Equal(3, events.ConfigCount);
        Assert.Equal([1, 1, 1], events.Objects.Select(e => e.CurrentStateId));
        Assert.Equal([0, 1, 2], events.Objects.Select(e => e.Index));
        Assert.Same(events.Objects[2], events.GetLevelEvent(1));
    }

    [Fact]
    public void Restoring_a_save_leaves_the_events_for_the_save_to_set()
    {
        // Build is used in place of Start, so that the test itself makes the StartLevelEvents call
        // with restoringSave set. The event then stays in state 0, where a fresh start would put
        // it in state 1.
        _level.With(GameplayHelper.LevelEventConfigFileName, new LevelEventConfigList { ConfigList = [Event(1, 50)] }).Build();
        var events = _level.Get<LevelEventLogic>();

        events.StartLevelEvents(restoringSave: true);

        Assert.Equal(0, events.GetLevelEvent(1)!.CurrentStateId);
    }

    [Fact]
    public void A_state_applies_its_element_of_the_state_array_to_the_driven_object_and_states_beyond_change_nothing()
    {
        var record = Event(1, 50);
        // State n takes element n - 1, so these three elements serve states 1 to 3. Starting the
        // level enters state 1, which is why "Idle" is already on the object before
        // ApplyStateConfig is called.
        record.EventStateConfigArray =
        [
            new() { AnimationName = "Idle", AnimationTransitionTime = 0.5f, EnableCollider = true },
            new() { AnimationName = "", EnableCollider = false },
            new() { AnimationName = "Open", AnimationTransitionTime = 0.25f, EnableCollider = true },
        ];
        Start(Gate, record);
        var levelEvent = _level.Get<LevelEventLogic>().GetLevelEvent(1)!;
        var gate = _level.Get<GameplayObjectLogic>().GetGameplayObjectByInstanceId(50)!.gameplayObject!;
        Assert.Equal(("Idle", 0.5f, true), (gate.AnimationName, gate.AnimationTransitionTime, gate.ColliderEnabled));

        Assert.True(levelEvent.ApplyStateConfig(2));
        Assert.Equal(("Idle", false), (gate.AnimationName, gate.ColliderEnabled));   // an empty name plays nothing
        Assert.True(levelEvent.ApplyStateConfig(3));
        Assert.Equal(("Open", 0.25f, true), (gate.AnimationName, gate.AnimationTransitionTime, gate.ColliderEnabled));
        // The collider is switched off by hand, against what elements 1 and 3 would set. If state
        // 4 or state 0 fell back to one of those elements, the collider would come on again and
        // the last assert would fail.
        gate.ColliderEnabled = false;
        Assert.False(levelEvent.ApplyStateConfig(4));
        Assert.False(levelEvent.ApplyStateConfig(0));
        Assert.Equal(("Open", false), (gate.AnimationName, gate.ColliderEnabled));
    }

    [Fact]
    public void A_state_finds_the_first_zone_of_its_id_or_none()
    {
        var twoZones = Event(2, 51);
        // Two zones share state id 1 and differ in their object id, 3 and 1; getting 3 back shows
        // that list order decides. State 3 has no zone here, and event 1 was given no zone list.
        twoZones.StateAreaList = [Zone(1, 3), Zone(1, 1), Zone(2, 1)];
        Start(Gate, Event(1, 50), twoZones);
        var events = _level.Get<LevelEventLogic>();

        Assert.Equal(3, events.GetLevelEvent(2)!.GetStateAreaInfo(1)!.GameplayObjectConfigId);
        Assert.Null(events.GetLevelEvent(2)!.GetStateAreaInfo(3));
        Assert.Null(events.GetLevelEvent(1)!.GetStateAreaInfo(1));
    }

    [Fact]
    public void A_condition_without_a_zone_watches_its_own_radius_around_the_driven_object()
    {
        // 3.9 from the gate is just inside the trigger radius of 4 asserted below, so the waiting
        // time runs from the start without moving the team.
        Start(Gate + new Vector3(3.9f, 0, 0), Event(1, 50));
        int started = 0;
        _level.Instance.Events.Subscribe(LevelEventLogic.EventStartRefreshGroup, id => started = (int)id!);
        var trigger = Assert.Single(_level.Entities(BattleEntityKind.Trigger));
        Assert.Equal((Gate, 4f), (trigger.transform!.Position, trigger.trigger!.Radius));

        // 7.9 seconds fall short of the 8 the condition asks for, and the further 0.2 bring the
        // total to 8.1, so the change is pinned to that short interval.
        _level.RunFor(7.9);
        Assert.Equal(1, _level.Get<LevelEventLogic>().GetLevelEvent(1)!.CurrentStateId);
        _level.RunFor(0.2);

        Assert.Equal(301, started);
        Assert.Equal(2, _level.Get<LevelEventLogic>().GetLevelEvent(1)!.CurrentStateId);
        Assert.False(trigger.isEnabled);   // the state's zone goes with the state
    }

    [Fact]
    public void A_condition_of_a_state_with_a_zone_watches_a_trigger_made_from_the_zone_row_at_the_zone()
    {
        var record = Event(2, 51);
        // The zone names object config 3, whose trigger has radius 6. The zone's scale of 2 on X
        // and Z makes that 12 on the ground, so the team at 11.5 starts inside.
        record.StateAreaList = [Zone(1, 3)];
        Start(ZoneCentre + new Vector3(11.5f, 0, 0), record);
        var trigger = Assert.Single(_level.Entities(BattleEntityKind.Trigger));
        Assert.Equal((ZoneCentre, new Vector3(2, 1, 2), 6f), (trigger.transform!.Position, trigger.transform.Scale, trigger.trigger!.Radius));

        _level.RunFor(10);
        _level.MoveTeam("p1", ZoneCentre + new Vector3(12.5f, 0, 0));   // outside the scaled radius of 12: the defence pauses
        // The 10 seconds already defended are kept but must not grow while the team is away.
        // Counting these 30 would finish the event here, and dropping the first 10 would leave the
        // later 10.1 short of 20; only 10 + 10.1 = 20.1 passes both checks.
        _level.RunFor(30);
        Assert.Equal(1, _level.Get<LevelEventLogic>().GetLevelEvent(2)!.CurrentStateId);
        _level.MoveTeam("p1", ZoneCentre);
        _level.RunFor(10.1);

        Assert.Equal(2, _level.Get<LevelEventLogic>().GetLevelEvent(2)!.CurrentStateId);
        Assert.True(_level.Get<MissionLogic>().IsCompleted(2));
    }

    [Fact]
    public void A_condition_without_its_driven_object_logs_an_error_and_never_holds()
    {
        // Start places only objects 50 and 51, so 77 cannot be found. The 20 seconds run below are
        // well past the 8 of the Time condition, which shows that the missing object alone holds
        // the event in state 1.
        Start(Gate, Event(1, 77));

        _level.RunFor(20);

        Assert.True(_logs.Contains(LogLevel.Error, "错误！关卡事件1的Interact条件找不到驱动的玩法对象77，无法监听"));
        Assert.Empty(_level.Entities(BattleEntityKind.Trigger));
        Assert.Equal(1, _level.Get<LevelEventLogic>().GetLevelEvent(1)!.CurrentStateId);
    }

    /// <summary>
    /// The state array is empty, so entering a state changes nothing on the driven object unless
    /// the test fills the array in.
    /// </summary>
    private static LevelEventObjetConfig Event(int eventId, int drivenObject) => new() { EventId = eventId, GameplayObjectInstanceIdInEditor = drivenObject, EventStateConfigArray = [] };

    private static StateAreaInfo Zone(int stateId, int configId) => new()
    {
        StateId = stateId,
        GameplayObjectConfigId = configId,
        Position = ZoneCentre,
        Rotation = Quaternion.Identity,
        Scale = new Vector3(2, 1, 2),
    };

    // The gate 50 and the rescue zone 51, and player p1's team at the given place.
    private void Start(Vector3 player, params LevelEventObjetConfig[] events) => _level
        .With(GameplayHelper.GameplayObjectInstanceConfigFileName, GameplayObjectLogicTests.Objects(GameplayObjectLogicTests.Object(50, 2, Gate), GameplayObjectLogicTests.Object(51, 3, ZoneCentre)))
        .With(GameplayHelper.LevelEventConfigFileName, new LevelEventConfigList { ConfigList = [.. events] })
        .Start(("p1", player));
}
