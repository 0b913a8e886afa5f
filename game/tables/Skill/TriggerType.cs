namespace cfgNoHotfix.Skill;

/// <summary>Kind of an item of a skill's trigger.</summary>
public enum TriggerType
{
    HealthBelow = 0,
    Interval = 1,
    KillEnemy = 2,
    HasTag = 3
}
