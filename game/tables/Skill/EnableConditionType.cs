namespace cfgNoHotfix.Skill;

/// <summary>Kind of an item of a skill's enable condition.</summary>
public enum EnableConditionType
{
    Manual = 0,
    TargetHasTag = 1
}
