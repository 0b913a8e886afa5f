using System.Globalization;
using Game.Foundation;
using Game.Gameplay.DisasterRoad.Areas;
using Game.Gameplay.LevelEvents;
using Game.Gameplay.Levels;
using Game.Simulation;
using Gameplay.Server.DisasterRoad;
using RefreshType = Gameplay.Server.DisasterRoad.FixPointRefreshType;

namespace Game.Gameplay.DisasterRoad.Refresh;

/// <summary>
/// The fixed-point enemy refresh of a disaster-road level, read from "FixPointRefreshEnemy.json" when the level has
/// it: one refresh instance per group with waves, registered under its unique id. Map groups run from the start,
/// area groups while players are in their area, event groups once a level-event result starts them.
/// </summary>
public sealed class RefreshEnemyLogic(LogicGameplayInstance instance, int id) : LogicGameplayComponent(instance, id), ISnapshotSource
{
    /// <summary>Fired with a group's unique id when every wave of it is done and its enemies are dead.</summary>
    public const string EventRefreshGroupCleared = "EventRefreshGroupCleared";

    private readonly Dictionary<int, RefreshEnemyInstance> _byUniqueId = [];
    private readonly List<RefreshEnemyInstance> _instances = [];

    public bool IsInitialized { get; private set; }

    /// <summary>The refresh instances in file order.</summary>
    public IReadOnlyList<RefreshEnemyInstance> Instances => _instances;

    public override void OnInitListener()
    {
        var events = LogicInstance.Events;
        events.Subscribe(AreaLogic.EventPlayerEnterArea, value => SetAreaGroupsRunning((string)value!, running: true));
        events.Subscribe(AreaLogic.EventPlayerLeaveArea, value => SetAreaGroupsRunning((string)value!, running: false));
        events.Subscribe(LevelEventLogic.EventStartRefreshGroup, value => StartEventGroup((int)value!));
    }

    public override void OnStart() => Init();

    public override void OnUpdate(float deltaTime)
    {
        for (int i = 0; i < _instances.Count; i++)
        {
            if (_instances[i].IsRunning)
            {
                _instances[i].Group.Update(deltaTime);
            }
        }
    }

    /// <summary>
    /// Creates the refresh instances, once, and starts the map groups. A repeated unique id fails the
    /// initialisation with a <see cref="LevelFileException"/> naming it.
    /// </summary>
    public void Init()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        string path = GameplayHelper.GetFixPointRefreshEnemyJson(LogicInstance.Name, LogicInstance.ConfigId);
        if (!ServerResourceHelper.HasAsset(path))
        {
            return;
        }

        var areas = LogicInstance.GetComponent<AreaLogic>();
        foreach (var config in LevelFile.Read<FixedPointRefreshConfigs>(path)?.Configs ?? [])
        {
            if (config.Waves is not { Length: > 0 })
            {
                continue;
            }

            var area = areas?.GetAreaConfig(config.AssociateAreaName ?? string.Empty);
            bool showWaveTip = area is { ShowWaveTip: true } && area.ShowWaveRefreshGroupId == config.UniqueId;
            var refresh = new RefreshEnemyInstance(config, LogicInstance.BattleWorld, showWaveTip);
            if (!_byUniqueId.TryAdd(config.UniqueId, refresh))
            {
                throw new LevelFileException(path, string.Format(CultureInfo.InvariantCulture, "the refresh group \"UniqueId\" {0} is given to two groups.", config.UniqueId));
            }

            _instances.Add(refresh);
            refresh.Group.Cleared += group => LogicInstance.Events.Fire(EventRefreshGroupCleared, group.UniqueId);
        }

        foreach (var refresh in _instances)
        {
            if (RunsNow(refresh, areas))
            {
                Run(refresh);
            }
        }
    }

    /// <summary>The refresh instance of that unique id, or none.</summary>
    public RefreshEnemyInstance? GetRefreshInstance(int uniqueId) => _byUniqueId.GetValueOrDefault(uniqueId);

    /// <summary>Starts an event group; a group of another kind, or an unknown id, is logged and left alone.</summary>
    public void StartEventGroup(int uniqueId)
    {
        if (GetRefreshInstance(uniqueId) is { Config.RefreshType: RefreshType.Event } refresh)
        {
            Run(refresh);
        }
        else
        {
            LogHelper.Error(string.Format(CultureInfo.InvariantCulture, "错误！没有事件触发的刷怪组{0}", uniqueId));
        }
    }

    /// <summary>Resets the groups: their enemies go and they start over by their kind's rule.</summary>
    public void ResetGroups(IReadOnlyList<int> uniqueIds)
    {
        ArgumentNullException.ThrowIfNull(uniqueIds);
        var areas = LogicInstance.GetComponent<AreaLogic>();
        for (int i = 0; i < uniqueIds.Count; i++)
        {
            if (GetRefreshInstance(uniqueIds[i]) is not { } refresh)
            {
                continue;
            }

            refresh.Group.Reset();
            refresh.IsRunning = false;
            if (RunsNow(refresh, areas))
            {
                Run(refresh);
            }
        }
    }

    public void WriteSnapshot(LogicSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        for (int i = 0; i < _instances.Count; i++)
        {
            var refresh = _instances[i];
            var group = refresh.Group;
            snapshot.RefreshGroups.Add(new RefreshGroupSnapshot(group.UniqueId, refresh.IsRunning, group.ActiveWaveCount, group.AliveEnemyCount, group.IsCleared));
            if (refresh.ShowWaveTip)
            {
                snapshot.WaveTips.Add(new WaveTipSnapshot(group.UniqueId, refresh.AreaName, group.RefreshedCount, group.TotalRepetitions));
            }
        }
    }

    // A map group runs from the start, an area group while players are in its area; an event group waits to be started.
    private static bool RunsNow(RefreshEnemyInstance refresh, AreaLogic? areas) =>
        refresh.Config.RefreshType == RefreshType.MapCreate
        || (refresh.Config.RefreshType == RefreshType.EnterArea && areas?.GetArea(refresh.AreaName) is { PlayerCount: > 0 });

    private static void Run(RefreshEnemyInstance refresh)
    {
        refresh.IsRunning = true;
        refresh.Group.Start();
    }

    private void SetAreaGroupsRunning(string areaName, bool running)
    {
        foreach (var refresh in _instances)
        {
            if (refresh.Config.RefreshType != RefreshType.EnterArea || refresh.AreaName != areaName)
            {
                continue;
            }

            if (running)
            {
                Run(refresh);
            }
            else
            {
                refresh.IsRunning = false;
            }
        }
    }
}
