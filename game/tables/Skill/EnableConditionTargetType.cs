namespace cfgNoHotfix.Skill;

/// <summary>Whose tags a tag condition tests.</summary>
public enum EnableConditionTargetType
{
    Self = 0,
    LockTarget = 1
}
