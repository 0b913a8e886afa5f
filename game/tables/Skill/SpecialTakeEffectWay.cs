namespace cfgNoHotfix.Skill;

/// <summary>How a skill's effect is delivered.</summary>
public enum SpecialTakeEffectWay
{
    Normal = 0,
    ReplaceNextNormalAttack = 1
}
