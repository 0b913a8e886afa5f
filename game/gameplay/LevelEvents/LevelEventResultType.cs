namespace Game.Gameplay.LevelEvents;

/// <summary>What a level-event state does once its conditions are met, before it moves to its next state.</summary>
public enum LevelEventResultType
{
    /// <summary>"StartRefreshGroup,uniqueId": starts a refresh group that waits for an event.</summary>
    StartRefreshGroup = 1,

    /// <summary>"AddMission,missionId".</summary>
    AddMission = 2,

    /// <summary>"CompleteMission,missionId".</summary>
    CompleteMission = 3,
}
