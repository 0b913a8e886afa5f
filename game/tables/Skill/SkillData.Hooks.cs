using Game.Tables.Core;

namespace cfgNoHotfix.Skill;

/// <summary>Members of a skill row that the file does not hold.</summary>
public sealed partial class SkillData
{
    private const string EffectGroupTableKey = "Skill.SkillEffectGroupTable";

    /// <summary>OR of AND-groups parsed from <see cref="EnableSkillCondition"/>; null when the text is empty.</summary>
    public IReadOnlyList<IReadOnlyList<EnableConditionConfig>>? EnableConditionConfigs { get; private set; }

    /// <summary>The enabled state before any condition is tested; true unless the condition text names one.</summary>
    public bool DefaultEnable { get; private set; }

    /// <summary>OR of AND-groups parsed from <see cref="TriggerConfig"/>; null when the text is empty.</summary>
    public IReadOnlyList<IReadOnlyList<TriggerConfig>>? TriggerConfigs { get; private set; }

    /// <summary>The skill's effect group; null when <see cref="EffectGroupId"/> is 0.</summary>
    public EffectGroupData? EffectGroupData { get; private set; }

    /// <summary>The first effect of the group; null without a group or when the group is empty.</summary>
    public EffectData? MainEffectData { get; private set; }

    public LockTargetType SkillLockTargetType => MainEffectData?.LockTargetType ?? LockTargetType.None;

    public SelectTargetLogicConfig? SkillSelectTargetConfig => MainEffectData?.SelectTargetConfig;

    partial void PostInit()
    {
        if (SkillButtonDisplayCondition == SkillButtonDisplayCondition.Unknown && HasButtonTag())
        {
            SkillButtonDisplayCondition = SkillButtonDisplayCondition.Always;
        }

        EnableConditionConfigs = EnableConditionConfig.Parse(EnableSkillCondition, out bool defaultEnable);
        DefaultEnable = defaultEnable;
        TriggerConfigs = cfgNoHotfix.Skill.TriggerConfig.Parse(TriggerConfig);
    }

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables)
    {
        if (EffectGroupId == 0 || !tables.TryGetValue(EffectGroupTableKey, out ITable? table) || table is not SkillEffectGroupTable groups)
        {
            return;
        }

        EffectGroupData = groups.GetOrDefault(EffectGroupId)
            ?? throw new KeyNotFoundException($"Skill {SkillId} names effect group {EffectGroupId}, which \"{EffectGroupTableKey}\" does not hold.");
        if (EffectGroupData.EffectList.Count > 0)
        {
            MainEffectData = EffectGroupData.EffectList[0];
        }
    }

    // The tags of the skills whose button is always shown unless the row says otherwise.
    private bool HasButtonTag()
    {
        foreach (string tag in SkillTag)
        {
            if (tag is "Skill.NormalAttack" or "Skill.ActiveSprintSkill" or "Skill.ActiveEnergySkill")
            {
                return true;
            }
        }

        return false;
    }
}
