using cfgNoHotfix.Gameplay;
using Game.Gameplay.Levels;
using Game.Gameplay.Logic;
using Game.Simulation;
using Gameplay.Server;

namespace Game.Gameplay.LevelEvents;

/// <summary>
/// The level's level events, read from "LevelEvent.json": when the events start, one level-event object per
/// record, indexed by its event id, each put into state 1 unless a save is being restored. States and transitions
/// come from "Gameplay.LevelEventTable", or "Gameplay.LevelEventTableFast" for a fast game.
/// </summary>
public sealed class LevelEventLogic(LogicGameplayInstance instance, int id) : LogicGameplayComponent(instance, id), ISnapshotSource
{
    /// <summary>Fired with a <see cref="LevelEventStateChange"/> whenever an event enters a state.</summary>
    public const string EventLevelEventStateChanged = "EventLevelEventStateChanged";

    /// <summary>Fired with a refresh group's unique id when a result starts it.</summary>
    public const string EventStartRefreshGroup = "EventStartRefreshGroup";

    private readonly Dictionary<int, LevelEventObject> _byEventId = [];
    private readonly List<LevelEventObject> _objects = [];

    /// <summary>The records of the file in its order; empty when the level has none.</summary>
    public IReadOnlyList<LevelEventObjetConfig> ConfigList { get; private set; } = [];

    public int ConfigCount => ConfigList.Count;

    /// <summary>Read states from "Gameplay.LevelEventTableFast" instead of "Gameplay.LevelEventTable".</summary>
    public bool UseFastTable { get; set; }

    public bool IsStarted { get; private set; }

    /// <summary>The level-event objects in record order.</summary>
    public IReadOnlyList<LevelEventObject> Objects => _objects;

    public override void OnAttach() =>
        ConfigList = LevelFile.Read<LevelEventConfigList>(
            GameplayHelper.GetLevelEventConfigJson(LogicInstance.Name, LogicInstance.ConfigId))?.ConfigList ?? [];

    public override void OnStart() => StartLevelEvents(restoringSave: false);

    public override void OnUpdate(float deltaTime)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            _objects[i].Update(deltaTime);
        }
    }

    /// <summary>Creates the level-event objects, once; unless a save is being restored each enters state 1.</summary>
    public void StartLevelEvents(bool restoringSave)
    {
        if (IsStarted)
        {
            return;
        }

        IsStarted = true;
        for (int i = 0; i < ConfigList.Count; i++)
        {
            var levelEvent = new LevelEventObject(this, ConfigList[i], i);
            _objects.Add(levelEvent);

            // A later record of the same id replaces the earlier one in the index; both objects run.
            _byEventId[levelEvent.EventId] = levelEvent;
        }

        if (!restoringSave)
        {
            foreach (var levelEvent in _objects)
            {
                levelEvent.ChangeState(1);
            }
        }
    }

    /// <summary>The level-event object of that id, or none.</summary>
    public LevelEventObject? GetLevelEvent(int eventId) => _byEventId.GetValueOrDefault(eventId);

    public void WriteSnapshot(LogicSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        for (int i = 0; i < _objects.Count; i++)
        {
            snapshot.LevelEvents.Add(new LevelEventSnapshot(_objects[i].EventId, _objects[i].CurrentStateId));
        }
    }

    internal LevelEventData? GetStateRow(int eventId, int stateId)
    {
        var tables = LogicInstance.Tables;
        var states = UseFastTable ? tables.LevelEventTableFast.GetEventStates(eventId) : tables.LevelEventTable.GetEventStates(eventId);
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].StateId == stateId)
            {
                return states[i];
            }
        }

        return null;
    }

    internal void Apply(LevelEventResult result)
    {
        switch (result.Type)
        {
            case LevelEventResultType.StartRefreshGroup:
                LogicInstance.Events.Fire(EventStartRefreshGroup, result.Id);
                break;
            case LevelEventResultType.AddMission:
                LogicInstance.GetComponent<MissionLogic>()?.AddMission(result.Id);
                break;
            case LevelEventResultType.CompleteMission:
                LogicInstance.GetComponent<MissionLogic>()?.CompleteMission(result.Id);
                break;
        }
    }
}
