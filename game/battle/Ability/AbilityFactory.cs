using Game.Foundation;
using cfgNoHotfix.Skill;

namespace Game.Battle.Ability;

/// <summary>Builds abilities from rows of the skill table.</summary>
public sealed class AbilityFactory(SkillTable skills)
{
    /// <summary>The ability of that skill id; none, with an error line, when the skill table has no such row.</summary>
    public GameAbility? CreateGameAbility(int skillId)
    {
        if (skills.GetOrDefault(skillId) is not { } skill)
        {
            LogHelper.Error($"错误！技能表中没有技能 {skillId}，无法创建能力");
            return null;
        }

        return new GameAbility(skill);
    }
}
