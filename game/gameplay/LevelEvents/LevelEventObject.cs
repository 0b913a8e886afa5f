using System.Globalization;
using System.Numerics;
using Game.Battle;
using Game.Foundation;
using Game.Gameplay.Logic;
using Gameplay.Server;
using cfgNoHotfix.Gameplay;

namespace Game.Gameplay.LevelEvents;

/// <summary>
/// One level event of the running level: a state machine over its rows of the level-event table, tied to the
/// level by its layout record (the placed object it drives, that object's look and collision per state, and the
/// trigger zones of its states).
/// </summary>
public sealed class LevelEventObject
{
    private readonly LevelEventLogic _logic;
    private readonly List<LevelEventCondition> _conditions = [];
    private List<LevelEventResult> _results = [];
    private LevelEventData? _state;

    internal LevelEventObject(LevelEventLogic logic, LevelEventObjetConfig config, int index)
    {
        _logic = logic;
        Config = config;
        Index = index;
    }

    public LevelEventObjetConfig Config { get; }

    /// <summary>The record's position in "LevelEvent.json".</summary>
    public int Index { get; }

    public int EventId => Config.EventId;

    /// <summary>The state the event is in; 0 before its first.</summary>
    public int CurrentStateId { get; private set; }

    /// <summary>The conditions of the current state that are watched now.</summary>
    public IReadOnlyList<LevelEventCondition> Conditions => _conditions;

    /// <summary>The placed object the event drives, when it exists.</summary>
    public BattleEntity? DrivenObject =>
        _logic.LogicInstance.GetComponent<GameplayObjectLogic>()?.GetGameplayObjectByInstanceId(Config.GameplayObjectInstanceIdInEditor);

    /// <summary>
    /// Enters the state: the conditions of the state left are dropped, the state's look is applied, the
    /// conditions of its table row are set up, and the change is announced.
    /// </summary>
    public void ChangeState(int stateId)
    {
        LeaveState();
        CurrentStateId = stateId;
        ApplyStateConfig(stateId);
        _state = _logic.GetStateRow(EventId, stateId);
        if (_state is null)
        {
            LogHelper.Error(string.Format(CultureInfo.InvariantCulture, "错误！关卡事件表中没有事件{0}的状态{1}", EventId, stateId));
        }
        else
        {
            _results = LevelEventTexts.ParseResults(EventId, _state.Results);
            foreach (var (kind, arguments) in LevelEventTexts.ParseConditions(EventId, _state.Conditions))
            {
                _conditions.Add(CreateCondition(kind, arguments));
            }
        }

        _logic.LogicInstance.Events.Fire(LevelEventLogic.EventLevelEventStateChanged, new LevelEventStateChange(EventId, stateId));
    }

    /// <summary>
    /// Gives the driven object the look and collision of the state: element stateId - 1 of the record's state
    /// array, when it has one and the object exists; anything else changes nothing. True when it was applied.
    /// </summary>
    public bool ApplyStateConfig(int stateId)
    {
        var states = Config.EventStateConfigArray;
        if (states is null || stateId < 1 || stateId > states.Length || DrivenObject?.gameplayObject is not { } driven)
        {
            return false;
        }

        var state = states[stateId - 1];
        if (!string.IsNullOrEmpty(state.AnimationName))
        {
            driven.AnimationName = state.AnimationName;
            driven.AnimationTransitionTime = state.AnimationTransitionTime;
        }

        driven.ColliderEnabled = state.EnableCollider;
        return true;
    }

    /// <summary>The first trigger zone of the record for that state, or none.</summary>
    public StateAreaInfo? GetStateAreaInfo(int stateId) => Config.StateAreaList?.Find(zone => zone.StateId == stateId);

    /// <summary>Checks the state's conditions; when all hold, applies its results and moves to its next state.</summary>
    internal void Update(float deltaTime)
    {
        if (_conditions.Count == 0 || _state is null)
        {
            return;
        }

        bool met = true;
        for (int i = 0; i < _conditions.Count; i++)
        {
            met &= _conditions[i].Update(deltaTime);
        }

        if (!met)
        {
            return;
        }

        var state = _state;
        for (int i = 0; i < _results.Count; i++)
        {
            _logic.Apply(_results[i]);
        }

        if (state.NextStateId != 0)
        {
            ChangeState(state.NextStateId);
        }
        else
        {
            LeaveState();
        }
    }

    private void LeaveState()
    {
        foreach (var condition in _conditions)
        {
            condition.Leave();
        }

        _conditions.Clear();
        _results = [];
    }

    private LevelEventCondition CreateCondition(string kind, float[] arguments)
    {
        var instance = _logic.LogicInstance;
        return kind switch
        {
            "Time" => new TimeCondition(arguments[0]),
            "Interact" => new InteractCondition(instance, CreateTrigger(kind, arguments.Length > 0 ? arguments[0] : LevelEventTexts.DefaultZoneRadius)),
            "AreaDefence" => new AreaDefenceCondition(instance, CreateTrigger(kind, arguments.Length > 1 ? arguments[1] : LevelEventTexts.DefaultZoneRadius), arguments[0]),
            _ => new PlayerCountCondition(instance, CreateTrigger(kind, arguments.Length > 1 ? arguments[1] : LevelEventTexts.DefaultZoneRadius), (int)arguments[0]),
        };
    }

    // The zone of the state when it has one, else the condition's own radius around the driven object.
    private BattleEntity? CreateTrigger(string kind, float ownRadius)
    {
        if (DrivenObject?.transform is not { } driven)
        {
            LogHelper.Error(string.Format(
                CultureInfo.InvariantCulture, "错误！关卡事件{0}的{1}条件找不到驱动的玩法对象{2}，无法监听", EventId, kind, Config.GameplayObjectInstanceIdInEditor));
            return null;
        }

        var world = _logic.LogicInstance.BattleWorld;
        if (GetStateAreaInfo(CurrentStateId) is not { } zone)
        {
            return world.CreateTrigger(ownRadius, driven.Position, driven.Rotation, Vector3.One);
        }

        if (_logic.LogicInstance.Tables.GameplayObjectTable.GetOrDefault(zone.GameplayObjectConfigId) is not { } row)
        {
            LogHelper.Error(string.Format(CultureInfo.InvariantCulture, "创建玩法对象失败。没有找到{0}配置", zone.GameplayObjectConfigId));
            return null;
        }

        return world.CreateTrigger(row.TriggerRadius, zone.Position, zone.Rotation, zone.Scale);
    }
}
