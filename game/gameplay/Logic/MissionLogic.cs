using System.Globalization;
using Game.Foundation;

namespace Game.Gameplay.Logic;

/// <summary>
/// The level's missions, as far as areas and level events need them: a mission is given, completed or taken away
/// by its id in "Gameplay.Missions"; completing one fires <see cref="EventMissionComplete"/> with the id.
/// </summary>
public sealed class MissionLogic(LogicGameplayInstance instance, int id) : LogicGameplayComponent(instance, id)
{
    public const string EventMissionComplete = "EventMissionComplete";

    private readonly HashSet<int> _active = [];
    private readonly HashSet<int> _completed = [];

    public bool IsActive(int missionId) => _active.Contains(missionId);

    public bool IsCompleted(int missionId) => _completed.Contains(missionId);

    /// <summary>Gives the mission; one the table does not have is logged and not given.</summary>
    public bool AddMission(int missionId)
    {
        if (!HasRow(missionId))
        {
            return false;
        }

        _completed.Remove(missionId);
        return _active.Add(missionId);
    }

    /// <summary>Completes the mission (given or not) once and fires <see cref="EventMissionComplete"/>.</summary>
    public void CompleteMission(int missionId)
    {
        if (!HasRow(missionId) || !_completed.Add(missionId))
        {
            return;
        }

        _active.Remove(missionId);
        LogicInstance.Events.Fire(EventMissionComplete, missionId);
    }

    /// <summary>Takes the mission away, completed or not, so it can be given and completed again.</summary>
    public void RemoveMission(int missionId)
    {
        _active.Remove(missionId);
        _completed.Remove(missionId);
    }

    private bool HasRow(int missionId)
    {
        if (LogicInstance.Tables.Missions.GetOrDefault(missionId) is not null)
        {
            return true;
        }

        LogHelper.Error(string.Format(CultureInfo.InvariantCulture, "错误！任务表中没有任务{0}", missionId));
        return false;
    }
}
