using Game.Tables;

namespace Benchmarks.Tables;

/// <summary>The same skill rows in the table encoding and as mirror objects.</summary>
internal static class SkillRows
{
    public static List<SkillRowMirror> Make(int count, bool withConditionTexts)
    {
        var rows = new List<SkillRowMirror>(count);
        for (int i = 0; i < count; i++)
        {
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

    public static byte[] Encode(List<SkillRowMirror> rows)
    {
        var w = new ByteBufWriter(rows.Count * 256);
        w.WriteSize(rows.Count);
        foreach (SkillRowMirror r in rows)
        {
            w.WriteString(r.SkillName);
            w.WriteInt(r.SkillId);
            w.WriteString(r.FloatDesc);
            Strings(w, r.SkillTag);
            w.WriteInt(r.SkillButtonDisplayCondition);
            w.WriteInt(r.SkillButtonPriority);
            w.WriteInt(r.SkillOperateType);
            w.WriteSize(r.SkillOperateRange.Count);
            r.SkillOperateRange.ForEach(w.WriteFloat);
            w.WriteString(r.SkillIndicatorPrefab);
            w.WriteString(r.SkillIconPath);
            w.WriteInt(r.SkillSoundId);
            w.WriteInt(r.SkillStartSound.SoundId);
            w.WriteFloat(r.SkillStartSound.DelayTime);
            w.WriteString(r.TriggerConfig);
            w.WriteBool(r.EnablePrePrepare);
            w.WriteBool(r.AllowEmptyTarget);
            w.WriteBool(r.IsAutoTrigger);
            w.WriteBool(r.RemoveAfterFinish);
            w.WriteInt(r.TakeEffectWay);
            w.WriteString(r.SkillAnimation);
            w.WriteFloat(r.PrepareTime);
            w.WriteFloat(r.FinishTime);
            w.WriteFloat(r.SkillSpeed);
            w.WriteInt(r.PrepareAlertShape.Type);
            Strings(w, r.PrepareAlertShape.Args);
            Strings(w, r.PrepareAlertCueList);
            w.WriteFloat(r.SavePowerTime);
            w.WriteInt(r.RecoverCooldownTiming);
            w.WriteFloat(r.Cooldown);
            w.WriteFloat(r.ConsumeSkillEnergy);
            w.WriteFloat(r.ConsumeSpritPoint);
            w.WriteFloat(r.SkillDamageImmunity);
            w.WriteFloat(r.TriggerSyncAttack);
            w.WriteString(r.EnableSkillCondition);
            Strings(w, r.ActivationBlockedTagList);
            Strings(w, r.EnableGrantTag);
            Strings(w, r.RunningGrantTag);
            w.WriteFloat(r.RecoverSkillEnergy);
            w.WriteInt(r.EffectGroupId);
            w.WriteInt(r.CustomSkillLogicId);
        }

        return w.ToArray();
    }

    private static void Strings(ByteBufWriter w, IReadOnlyCollection<string> values)
    {
        w.WriteSize(values.Count);
        foreach (string s in values)
        {
            w.WriteString(s);
        }
    }
}
