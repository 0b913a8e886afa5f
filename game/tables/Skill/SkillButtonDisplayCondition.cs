namespace cfgNoHotfix.Skill;

/// <summary>When a skill's button is shown.</summary>
public enum SkillButtonDisplayCondition
{
    Unknown = 0,
    Never = 1,
    Always = 2,
    Activable = 3
}
