using Game.Gameplay.DisasterRoad.Refresh;
using Game.Gameplay.LevelEvents;
using Game.Gameplay.Levels;
using Game.Gameplay.Logic;
using Game.Simulation;
using Gameplay.Server.DisasterRoad;

namespace Game.Gameplay.DisasterRoad.Areas;

/// <summary>
/// The areas of a disaster-road level, read from "LevelArea.txt", and who stands in which (by the level's area
/// sample grid). A rescue point completes when its rescue target is reached; an area that may reset resets when
/// the last of its players leaves; each area's guide objects are shown to the players in it.
/// </summary>
public sealed class AreaLogic(LogicGameplayInstance instance, int id) : LogicGameplayComponent(instance, id), ISnapshotSource
{
    /// <summary>Fired with the area's name when the first player enters it.</summary>
    public const string EventPlayerEnterArea = "EventPlayerEnterArea";

    /// <summary>Fired with the area's name when the last player leaves it.</summary>
    public const string EventPlayerLeaveArea = "EventPlayerLeaveArea";

    /// <summary>Fired with the area's name when its rescue is done.</summary>
    public const string EventAreaCompleted = "EventAreaCompleted";

    private readonly Dictionary<string, DisasterRoadArea> _areaByName = new(StringComparer.Ordinal);
    private readonly List<DisasterRoadArea> _areas = [];

    /// <summary>The areas in record order; a later record of a name took the earlier one's place.</summary>
    public IReadOnlyList<DisasterRoadArea> Areas => _areas;

    public AreaRefreshPoints RefreshPoints { get; private set; } = null!;

    public override void OnAttach()
    {
        RefreshPoints = new AreaRefreshPoints(LogicInstance.Name, LogicInstance.ConfigId);
        var configs = LevelFile.Read<DisasterRoadAreaConfigList>(GameplayHelper.GetLevelAreaJson(LogicInstance.Name, LogicInstance.ConfigId))?.ConfigList ?? [];
        foreach (var config in configs)
        {
            var area = new DisasterRoadArea(config);
            if (_areaByName.TryGetValue(area.Name, out var earlier))
            {
                _areas[_areas.IndexOf(earlier)] = area;
            }
            else
            {
                _areas.Add(area);
            }

            _areaByName[area.Name] = area;
        }
    }

    public override void OnInitListener()
    {
        var events = LogicInstance.Events;
        events.Subscribe(RefreshEnemyLogic.EventRefreshGroupCleared, value => CompleteRescues(RescuePointTarget.ClearRefreshEnemy, (int)value!, 0));
        events.Subscribe(MissionLogic.EventMissionComplete, value => CompleteRescues(RescuePointTarget.MissionComplete, (int)value!, 0));
        events.Subscribe(LevelEventLogic.EventLevelEventStateChanged, value =>
        {
            var change = (LevelEventStateChange)value!;
            CompleteRescues(RescuePointTarget.ReachEventState, change.EventId, change.StateId);
        });
    }

    public override void OnUpdate(float deltaTime)
    {
        if (LogicInstance.Player is not { } players)
        {
            return;
        }

        for (int p = 0; p < players.Players.Count; p++)
        {
            var player = players.Players[p];
            var position = players.GetTeamPosition(player);
            for (int a = 0; a < _areas.Count; a++)
            {
                var area = _areas[a];
                if (position is { } at && RefreshPoints.IsInArea(area.Name, at))
                {
                    if (area.AddPlayer(player.Uid) && area.PlayerCount == 1)
                    {
                        LogicInstance.Events.Fire(EventPlayerEnterArea, area.Name);
                    }
                }
                else if (area.RemovePlayer(player.Uid) && area.PlayerCount == 0)
                {
                    LogicInstance.Events.Fire(EventPlayerLeaveArea, area.Name);
                    if (area.Config.EnableReset)
                    {
                        ResetArea(area);
                    }
                }
            }
        }
    }

    /// <summary>The record of the area of that name, or none.</summary>
    public DisasterRoadAreaConfig? GetAreaConfig(string areaName) => GetArea(areaName)?.Config;

    public DisasterRoadArea? GetArea(string areaName)
    {
        ArgumentNullException.ThrowIfNull(areaName);
        return _areaByName.GetValueOrDefault(areaName);
    }

    /// <summary>Whether the guide object is shown to the player: while the player is in its area and the area's rescue is not done.</summary>
    public bool IsGuideObjectVisible(string uid, int instanceId)
    {
        for (int a = 0; a < _areas.Count; a++)
        {
            var area = _areas[a];
            if (area.Config.RelateGuideObjectInstanceIdList?.Contains(instanceId) == true && area.HasPlayer(uid) && !area.IsCompleted)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Resets the area: its mission is taken away, its refresh groups and further gameplay objects are reset, and
    /// its level events return to state 1.
    /// </summary>
    public void ResetArea(DisasterRoadArea area)
    {
        ArgumentNullException.ThrowIfNull(area);
        var config = area.Config;
        area.CurrentType = config.AreaType;
        LogicInstance.GetComponent<MissionLogic>()?.RemoveMission(config.MissionId);
        if (config.RelateRefreshEnemyIdList is { } groups)
        {
            LogicInstance.GetComponent<RefreshEnemyLogic>()?.ResetGroups(groups);
        }

        if (config.RelateGameplayObjectInstanceIdInEditorList is { } objects)
        {
            LogicInstance.GetComponent<GameplayObjectLogic>()?.ResetGameplayObject(objects);
        }

        if (config.RelateLevelEventIdList is { } levelEvents && LogicInstance.GetComponent<LevelEventLogic>() is { } eventLogic)
        {
            foreach (int eventId in levelEvents)
            {
                eventLogic.GetLevelEvent(eventId)?.ChangeState(1);
            }
        }
    }

    public void WriteSnapshot(LogicSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var players = LogicInstance.Player;
        for (int a = 0; a < _areas.Count; a++)
        {
            var area = _areas[a];
            snapshot.Areas.Add(new AreaSnapshot(area.Name, area.CurrentType, area.IsCompleted, area.PlayerCount));
            if (area.Config.RelateGuideObjectInstanceIdList is not { } guides || players is null)
            {
                continue;
            }

            for (int g = 0; g < guides.Count; g++)
            {
                for (int p = 0; p < players.Players.Count; p++)
                {
                    string uid = players.Players[p].Uid;
                    snapshot.Guides.Add(new GuideSnapshot(uid, guides[g], IsGuideObjectVisible(uid, guides[g])));
                }
            }
        }
    }

    private void CompleteRescues(RescuePointTarget target, int id, int stateId)
    {
        foreach (var area in _areas)
        {
            var config = area.Config;
            if (area.IsCompleted || area.CurrentType != AreaType.RescuePoint || config.RescuePointTarget != target)
            {
                continue;
            }

            bool reached = target switch
            {
                RescuePointTarget.ClearRefreshEnemy => config.RefreshEnemyId == id,
                RescuePointTarget.ReachEventState => config.EventId == id && config.EventStateId == stateId,
                _ => config.MissionId == id,
            };
            if (reached)
            {
                area.IsCompleted = true;
                LogicInstance.Events.Fire(EventAreaCompleted, area.Name);
            }
        }
    }
}
