namespace cfgNoHotfix.Skill;

/// <summary>Whether an effect locks its target.</summary>
public enum LockTargetType
{
    None = 0,
    Once = 1,
    Always = 2
}
