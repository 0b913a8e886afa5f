namespace cfgNoHotfix.Skill;

/// <summary>Which effect table an effect of a group names.</summary>
public enum EffectType
{
    Instant = 0,
    Duration = 1,
    Buff = 2,
    FireBullet = 3,
    Trap = 4,
    Summon = 5,
    Move = 6,
    Dynamic = 7
}
