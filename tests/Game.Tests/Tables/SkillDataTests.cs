/*
 * Checks how skill rows decode from a table file and which values a row derives from its own
 * texts, its tags and its linked effect group. Most tests look up rows of the committed sample by
 * id, through one registry that is built on first use and then only read. The last test encodes a
 * row of its own and reads it through a lone SkillTable, which covers the field order without any
 * registry.
 */
using Game.Tables.Core;
using cfgNoHotfix.Skill;

namespace Game.Tests.Tables;

public sealed class SkillDataTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the static Lazy is what lets the
    /// tests share one registry. Since it is shared, a test must not change its rows.
    /// </summary>
    private static readonly Lazy<cfgNoHotfix.Tables> s_sample = new(SampleTables.Build);

    private static SkillTable Skills => s_sample.Value.SkillTable;

    // Rows of the sample table chosen for each case of the button rule.
    [Theory]
    [InlineData(10001, SkillButtonDisplayCondition.Always)]    // Unknown, "Skill.NormalAttack"
    [InlineData(10002, SkillButtonDisplayCondition.Always)]    // Unknown, "Skill.ActiveSprintSkill"
    [InlineData(10003, SkillButtonDisplayCondition.Always)]    // Unknown, "Skill.ActiveEnergySkill"
    [InlineData(10004, SkillButtonDisplayCondition.Always)]    // Unknown, the tag after another one
    [InlineData(10005, SkillButtonDisplayCondition.Never)]     // Never, "Skill.ActiveEnergySkill"
    [InlineData(10006, SkillButtonDisplayCondition.Unknown)]   // Unknown, no such tag
    [InlineData(10009, SkillButtonDisplayCondition.Unknown)]   // Unknown, no tags at all
    [InlineData(10008, SkillButtonDisplayCondition.Activable)]
    public void An_unknown_button_rule_becomes_always_only_for_the_three_button_tags(int skillId, SkillButtonDisplayCondition expected)
    {
        // The rule applies only when the stored value is Unknown and one of the three tags is
        // present. Row 10003 has both and becomes Always; 10005 carries the same tag but stores
        // Never and keeps it; 10006 stores Unknown without such a tag and stays Unknown.
        Assert.Equal(expected, Skills.Get(skillId).SkillButtonDisplayCondition);
    }

    [Fact]
    public void Empty_condition_and_trigger_texts_give_no_configs_and_enabled_by_default()
    {
        SkillData row = Skills.Get(10009);
        Assert.Equal(string.Empty, row.EnableSkillCondition);
        // An empty text gives null, not an empty collection, so readers of these configs must
        // check for null. With no condition to name a default, the skill counts as enabled.
        Assert.Null(row.EnableConditionConfigs);
        Assert.True(row.DefaultEnable);
        Assert.Null(row.TriggerConfigs);
    }

    [Theory]
    [InlineData(10001, true)]
    [InlineData(10003, false)]
    [InlineData(10004, true)]   // a tag condition names no default
    [InlineData(10011, false)]
    public void The_default_enabled_state_comes_from_the_manual_condition(int skillId, bool expected)
    {
        SkillData row = Skills.Get(skillId);
        // This rules out the empty-text case: row 10004 does have a parsed condition, so its true
        // comes from a condition that names no default.
        Assert.NotNull(row.EnableConditionConfigs);
        Assert.Equal(expected, row.DefaultEnable);
    }

    [Fact]
    public void Trigger_texts_are_parsed_after_decoding()
    {
        // TriggerConfigs is a list of lists, so each Single peels off one level and also proves
        // that the level holds exactly one entry.
        var trigger = Assert.IsType<HealthBelowTriggerConfig>(Assert.Single(Assert.Single(Skills.Get(10006).TriggerConfigs!)));
        Assert.Equal(0.3f, trigger.Ratio);
    }

    [Fact]
    public void A_skill_without_effect_group_has_no_group_main_effect_or_target_settings()
    {
        SkillData row = Skills.Get(10009);
        // A group id of 0 goes with no group, and what is read through the group then falls back
        // to null or None.
        Assert.Equal(0, row.EffectGroupId);
        Assert.Null(row.EffectGroupData);
        Assert.Null(row.MainEffectData);
        Assert.Equal(LockTargetType.None, row.SkillLockTargetType);
        Assert.Null(row.SkillSelectTargetConfig);
    }

    [Fact]
    public void A_skill_whose_group_is_empty_has_the_group_but_no_main_effect()
    {
        SkillData row = Skills.Get(10010);
        Assert.NotNull(row.EffectGroupData);
        // The main effect is the group's first effect, so an empty list has to end in null and not
        // in an index failure.
        Assert.Empty(row.EffectGroupData.EffectList);
        Assert.Null(row.MainEffectData);
        Assert.Equal(LockTargetType.None, row.SkillLockTargetType);
    }

    [Fact]
    public void A_skill_links_to_its_group_and_takes_target_settings_from_the_first_effect()
    {
        cfgNoHotfix.Tables tables = s_sample.Value;
        SkillData row = tables.SkillTable.Get(10011);
        // Same, not Equal: the row must point at the very instance held by the group table, and
        // the main effect at the very first entry of that group's list.
        Assert.Same(tables.SkillEffectGroupTable.Get(1007), row.EffectGroupData);
        Assert.Same(row.EffectGroupData!.EffectList[0], row.MainEffectData);
        Assert.Equal(EffectType.Buff, row.MainEffectData!.EffectType);
        Assert.Equal(LockTargetType.None, row.SkillLockTargetType);
        Assert.Equal("EnemiesInCircle", row.SkillSelectTargetConfig?.PresetName);
        // Row 10011 gives None, which a skill without any effect gives too. Row 10004 shows that a
        // value other than the fallback comes through.
        Assert.Equal(LockTargetType.Always, tables.SkillTable.Get(10004).SkillLockTargetType);
    }

    [Fact]
    public void All_thirty_eight_fields_decode_in_order()
    {
        // Encode keeps the committed schema and swaps in this row. The float fields from
        // PrepareTime to RecoverSkillEnergy count up from 1 to 10, so two of them read in the
        // wrong order would show. EffectGroupId is 0, so the row names no group that a lone table
        // could not supply.
        byte[] file = SampleTables.Encode("skill_skilltable", """
            [{
              "SkillName": "名", "SkillId": 7, "FloatDesc": "说明", "SkillTag": ["A", "B"],
              "SkillButtonDisplayCondition": "Activable", "SkillButtonPriority": -3, "SkillOperateType": "Position",
              "SkillOperateRange": [1.5, 2.5], "SkillIndicatorPrefab": "ind", "SkillIconPath": "icon", "SkillSoundId": 300,
              "SkillStartSound": { "SoundId": 9, "DelayTime": 0.25 }, "TriggerConfig": "Interval,2",
              "EnablePrePrepare": true, "AllowEmptyTarget": false, "IsAutoTrigger": true, "RemoveAfterFinish": true,
              "TakeEffectWay": "ReplaceNextNormalAttack", "SkillAnimation": "anim", "PrepareTime": 1, "FinishTime": 2,
              "SkillSpeed": 3, "PrepareAlertShape": { "Type": "ParallelByCountGap", "Args": ["3", "0.5"] },
              "PrepareAlertCueList": ["cue"], "SavePowerTime": 4, "RecoverCooldownTiming": "Unkonwn", "Cooldown": 5,
              "ConsumeSkillEnergy": 6, "ConsumeSpritPoint": 7, "SkillDamageImmunity": 8, "TriggerSyncAttack": 9,
              "EnableSkillCondition": "Manual,false", "ActivationBlockedTagList": ["x"], "EnableGrantTag": ["y"],
              "RunningGrantTag": ["z", "w"], "RecoverSkillEnergy": 10, "EffectGroupId": 0, "CustomSkillLogicId": 123456
            }]
            """);
        SkillData row = new SkillTable(new Game.Tables.Core.ByteBuf(file)).Get(7);

        // Lists are joined into one string because a tuple compares its list members by reference,
        // which would fail even for equal content.
        Assert.Equal(("名", "说明", "A,B"), (row.SkillName, row.FloatDesc, string.Join(",", row.SkillTag)));
        Assert.Equal((SkillButtonDisplayCondition.Activable, -3, SkillOperateType.Position), (row.SkillButtonDisplayCondition, row.SkillButtonPriority, row.SkillOperateType));
        Assert.Equal([1.5f, 2.5f], row.SkillOperateRange);
        Assert.Equal(("ind", "icon", 300, 9, 0.25f), (row.SkillIndicatorPrefab, row.SkillIconPath, row.SkillSoundId, row.SkillStartSound.SoundId, row.SkillStartSound.DelayTime));
        Assert.Equal(("Interval,2", true, false, true, true), (row.TriggerConfig, row.EnablePrePrepare, row.AllowEmptyTarget, row.IsAutoTrigger, row.RemoveAfterFinish));
        Assert.Equal((SpecialTakeEffectWay.ReplaceNextNormalAttack, "anim", 1f, 2f, 3f), (row.TakeEffectWay, row.SkillAnimation, row.PrepareTime, row.FinishTime, row.SkillSpeed));
        Assert.Equal((FirePositionType.ParallelByCountGap, "3,0.5"), (row.PrepareAlertShape.Type, string.Join(",", row.PrepareAlertShape.Args)));
        Assert.Equal(["cue"], row.PrepareAlertCueList);
        Assert.Equal((4f, RecoverCooldownTiming.Unkonwn, 5f, 6f, 7f, 8f, 9f), (row.SavePowerTime, row.RecoverCooldownTiming, row.Cooldown, row.ConsumeSkillEnergy, row.ConsumeSpritPoint, row.SkillDamageImmunity, row.TriggerSyncAttack));
        Assert.Equal(("Manual,false", "x", "y", "z,w"), (row.EnableSkillCondition, row.ActivationBlockedTagList[0], row.EnableGrantTag[0], string.Join(",", row.RunningGrantTag)));
        Assert.Equal((10f, 0, 123456), (row.RecoverSkillEnergy, row.EffectGroupId, row.CustomSkillLogicId));
        // Both derived values are present on a row from a table built alone, so they need no
        // registry: "Manual,false" gives the disabled default and "Interval,2" the interval
        // trigger.
        Assert.False(row.DefaultEnable);
        Assert.IsType<IntervalTriggerConfig>(row.TriggerConfigs![0][0]);
    }
}
