using cfgNoHotfix.Skill;

namespace Game.Battle.Ability;

/// <summary>An ability built from a skill row; its id is the skill id.</summary>
public sealed class GameAbility(SkillData skill)
{
    public int Id => Skill.SkillId;

    public SkillData Skill { get; } = skill;
}
