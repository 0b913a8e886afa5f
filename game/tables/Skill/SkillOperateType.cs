namespace cfgNoHotfix.Skill;

/// <summary>How the player aims a skill from its button.</summary>
public enum SkillOperateType
{
    Unsupport = 0,
    Click = 1,
    Direction = 2,
    Position = 3
}
