/*
 * Makes the test data for the skill decode benchmark in two steps. Make builds mirror rows whose
 * values depend only on the row index and one flag, so each run gets the same input. Encode then
 * copies those rows into the JSON source of the skill table and lets the table tool parse and
 * encode it. MessagePack serializes the list from Make directly, so both encodings start from the
 * same objects.
 */
using System.Text.Json.Nodes;
using TableGen;

namespace Benchmarks.Tables;

/// <summary>The same skill rows as MessagePack's mirror objects and in the table encoding.</summary>
internal static class SkillRows
{
    /// <summary>
    /// Ids count up from 100,000, so they are unique: 10,000 rows use 100,000 to 109,999. Without
    /// condition texts TriggerConfig and EnableSkillCondition are empty in all rows and the other
    /// fields are unchanged, so the difference between the two settings comes from those texts
    /// alone.
    /// </summary>
    public static List<SkillRowMirror> Make(int count, bool withConditionTexts)
    {
        var rows = new List<SkillRowMirror>(count);
        for (int i = 0; i < count; i++)
        {
            // The index varies the rows. With texts on, row 3 gets the single tag
            // "Skill.NormalAttack", a trigger text, the "TargetHasTag" condition and IsAutoTrigger
            // true; row 4 gets two tags, no trigger text, the "Manual,true" condition and
            // IsAutoTrigger false.
            rows.Add(new SkillRowMirror
            {
                SkillName = "冰霜新星" + i,
                SkillId = 100_000 + i,
                FloatDesc = "冻结周围敌人，造成冰霜伤害",
                SkillTag = i % 3 == 0 ? ["Skill.NormalAttack"] : ["Skill.Passive", "Element.Ice"],
                SkillButtonDisplayCondition = i % 4,
                SkillButtonPriority = i % 5,
                SkillOperateType = 2,
                SkillOperateRange = [3f, 8f],
                SkillIndicatorPrefab = "Indicators/circle",
                SkillIconPath = "Icons/Skill/" + i,
                SkillSoundId = 101,
                SkillStartSound = new SkillRowMirror.SoundMirror { SoundId = 101, DelayTime = 0.1f },
                TriggerConfig = !withConditionTexts || i % 2 == 0 ? string.Empty : "HealthBelow,0.5|Interval,10",
                IsAutoTrigger = i % 2 == 1,
                SkillAnimation = "attack_01",
                PrepareTime = 0.2f,
                FinishTime = 0.5f,
                SkillSpeed = 1f,
                PrepareAlertShape = new SkillRowMirror.ShapeMirror { Type = 2, Args = ["1", "5"] },
                PrepareAlertCueList = ["AlertCircle"],
                RecoverCooldownTiming = 1,
                Cooldown = 6f,
                ConsumeSkillEnergy = 40f,
                EnableSkillCondition = !withConditionTexts ? string.Empty : i % 2 == 0 ? "Manual,true" : "TargetHasTag,LockTarget,State.Stun",
                RunningGrantTag = ["State.Casting"],
                EffectGroupId = 0,
                CustomSkillLogicId = i,
            });
        }

        return rows;
    }

    /// <summary>
    /// The rows in the table encoding, written by the table tool from the skill table's own source
    /// with these rows in place of its sample rows, so the bytes follow the schema the readers are generated from.
    /// </summary>
    public static byte[] Encode(List<SkillRowMirror> rows)
    {
        string root = TableContent.FindRepositoryRoot(AppContext.BaseDirectory);
        // The whole source file is loaded because only its rows are replaced; everything else in
        // it goes on to the parser as it stands.
        JsonNode source = JsonNode.Parse(File.ReadAllText(Path.Combine(TableContent.SourceFolder(root), "skill_skilltable.json")))!;
        var array = new JsonArray();
        foreach (SkillRowMirror r in rows)
        {
            // The names are plain strings, so renaming a property of the mirror does not rename
            // the JSON field. Fields that Make left at their defaults are written as well, which
            // keeps the rows equal to what MessagePack stores.
            array.Add(new JsonObject
            {
                ["SkillName"] = r.SkillName,
                ["SkillId"] = r.SkillId,
                ["FloatDesc"] = r.FloatDesc,
                ["SkillTag"] = Texts(r.SkillTag),
                ["SkillButtonDisplayCondition"] = r.SkillButtonDisplayCondition,
                ["SkillButtonPriority"] = r.SkillButtonPriority,
                ["SkillOperateType"] = r.SkillOperateType,
                ["SkillOperateRange"] = new JsonArray([.. r.SkillOperateRange.Select(f => JsonValue.Create(f))]),
                ["SkillIndicatorPrefab"] = r.SkillIndicatorPrefab,
                ["SkillIconPath"] = r.SkillIconPath,
                ["SkillSoundId"] = r.SkillSoundId,
                ["SkillStartSound"] = new JsonObject { ["SoundId"] = r.SkillStartSound.SoundId, ["DelayTime"] = r.SkillStartSound.DelayTime },
                ["TriggerConfig"] = r.TriggerConfig,
                ["EnablePrePrepare"] = r.EnablePrePrepare,
                ["AllowEmptyTarget"] = r.AllowEmptyTarget,
                ["IsAutoTrigger"] = r.IsAutoTrigger,
                ["RemoveAfterFinish"] = r.RemoveAfterFinish,
                ["TakeEffectWay"] = r.TakeEffectWay,
                ["SkillAnimation"] = r.SkillAnimation,
                ["PrepareTime"] = r.PrepareTime,
                ["FinishTime"] = r.FinishTime,
                ["SkillSpeed"] = r.SkillSpeed,
                ["PrepareAlertShape"] = new JsonObject { ["Type"] = r.PrepareAlertShape.Type, ["Args"] = Texts(r.PrepareAlertShape.Args) },
                ["PrepareAlertCueList"] = Texts(r.PrepareAlertCueList),
                ["SavePowerTime"] = r.SavePowerTime,
                ["RecoverCooldownTiming"] = r.RecoverCooldownTiming,
                ["Cooldown"] = r.Cooldown,
                ["ConsumeSkillEnergy"] = r.ConsumeSkillEnergy,
                ["ConsumeSpritPoint"] = r.ConsumeSpritPoint,
                ["SkillDamageImmunity"] = r.SkillDamageImmunity,
                ["TriggerSyncAttack"] = r.TriggerSyncAttack,
                ["EnableSkillCondition"] = r.EnableSkillCondition,
                ["ActivationBlockedTagList"] = Texts(r.ActivationBlockedTagList),
                ["EnableGrantTag"] = Texts(r.EnableGrantTag),
                ["RunningGrantTag"] = Texts(r.RunningGrantTag),
                ["RecoverSkillEnergy"] = r.RecoverSkillEnergy,
                ["EffectGroupId"] = r.EffectGroupId,
                ["CustomSkillLogicId"] = r.CustomSkillLogicId,
            });
        }

        // Replaces the sample rows as a whole, so none of them is counted among the benchmark's
        // rows.
        source["rows"] = array;
        // The edited tree goes back to text because the table tool parses JSON text.
        return TableSource.Parse(source.ToJsonString(), "skill_skilltable.json (benchmark rows)").Encode();
    }

    /// <summary>
    /// Builds new nodes on each call, since a JSON node can have only one parent and so cannot be
    /// shared between rows. An empty sequence gives an empty array, not null.
    /// </summary>
    private static JsonArray Texts(IEnumerable<string> values) => new([.. values.Select(v => JsonValue.Create(v))]);
}
