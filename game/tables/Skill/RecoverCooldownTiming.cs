namespace cfgNoHotfix.Skill;

/// <summary>When a skill's cooldown starts to recover. The misspelt first name is the data's own.</summary>
public enum RecoverCooldownTiming
{
    Unkonwn = 0,
    SkillFinish = 1,
    RecordEntityDestroy = 2
}
