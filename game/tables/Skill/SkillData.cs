/*
 * Builds one skill from a binary row in two phases. The constructor reads the fields strictly in
 * stored order, including two nested records that read from the same buffer, and then calls
 * PostInit, which parses the condition and trigger texts and may adjust the button display. Other
 * tables may not be decoded at that time, so the effect group stays a bare id. Resolve later
 * receives the table dictionary, passes it to the nested records and lets PostResolve turn the id
 * into EffectGroupData and MainEffectData, which are null until then.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>Row of "Skill.SkillTable": one skill.</summary>
public sealed partial class SkillData : ITableRecord
{
    public SkillData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        SkillName = buf.ReadString();
        SkillId = buf.ReadInt();
        FloatDesc = buf.ReadString();
        SkillTag = buf.ReadArray(static b => b.ReadString());
        // The cast accepts any int, whether the enum names it or not. A stored 0 is Unknown; with
        // the tag "Skill.NormalAttack" in SkillTag, PostInit turns it into 2, Always, while a
        // stored 1 stays Never.
        SkillButtonDisplayCondition = (SkillButtonDisplayCondition)buf.ReadInt();
        SkillButtonPriority = buf.ReadInt();
        SkillOperateType = (SkillOperateType)buf.ReadInt();
        SkillOperateRange = buf.ReadList(static b => b.ReadFloat());
        SkillIndicatorPrefab = buf.ReadString();
        SkillIconPath = buf.ReadString();
        SkillSoundId = buf.ReadInt();
        SkillStartSound = new PlaySoundConfig(buf);
        TriggerConfig = buf.ReadString();
        EnablePrePrepare = buf.ReadBool();
        AllowEmptyTarget = buf.ReadBool();
        IsAutoTrigger = buf.ReadBool();
        RemoveAfterFinish = buf.ReadBool();
        TakeEffectWay = (SpecialTakeEffectWay)buf.ReadInt();
        SkillAnimation = buf.ReadString();
        PrepareTime = buf.ReadFloat();
        FinishTime = buf.ReadFloat();
        SkillSpeed = buf.ReadFloat();
        // The nested record reads from the same buffer at its current position, so
        // PrepareAlertCueList starts wherever this constructor stops.
        PrepareAlertShape = new FirePositionGenerateConfig(buf);
        PrepareAlertCueList = buf.ReadList(static b => b.ReadString());
        SavePowerTime = buf.ReadFloat();
        RecoverCooldownTiming = (RecoverCooldownTiming)buf.ReadInt();
        Cooldown = buf.ReadFloat();
        ConsumeSkillEnergy = buf.ReadFloat();
        ConsumeSpritPoint = buf.ReadFloat();
        SkillDamageImmunity = buf.ReadFloat();
        TriggerSyncAttack = buf.ReadFloat();
        EnableSkillCondition = buf.ReadString();
        ActivationBlockedTagList = buf.ReadList(static b => b.ReadString());
        EnableGrantTag = buf.ReadList(static b => b.ReadString());
        RunningGrantTag = buf.ReadList(static b => b.ReadString());
        RecoverSkillEnergy = buf.ReadFloat();
        EffectGroupId = buf.ReadInt();
        CustomSkillLogicId = buf.ReadInt();
        // Must come after the reads: the hook uses SkillTag, SkillButtonDisplayCondition,
        // EnableSkillCondition and TriggerConfig. A FormatException from parsing the trigger text
        // leaves this constructor, so the row is not built.
        PostInit();
    }

    // Display texts keep a setter: the translation at login rewrites them.
    public string SkillName { get; set; }

    public int SkillId { get; }

    public string FloatDesc { get; set; }

    public IReadOnlyList<string> SkillTag { get; }

    /// <summary>As stored, unless <c>PostInit</c> turned <c>Unknown</c> into <c>Always</c>.</summary>
    public SkillButtonDisplayCondition SkillButtonDisplayCondition { get; private set; }

    public int SkillButtonPriority { get; }

    public SkillOperateType SkillOperateType { get; }

    public IReadOnlyList<float> SkillOperateRange { get; }

    public string SkillIndicatorPrefab { get; }

    public string SkillIconPath { get; }

    public int SkillSoundId { get; }

    public PlaySoundConfig SkillStartSound { get; }

    /// <summary>Trigger text; parsed into <see cref="TriggerConfigs"/>.</summary>
    public string TriggerConfig { get; }

    public bool EnablePrePrepare { get; }

    public bool AllowEmptyTarget { get; }

    public bool IsAutoTrigger { get; }

    public bool RemoveAfterFinish { get; }

    public SpecialTakeEffectWay TakeEffectWay { get; }

    public string SkillAnimation { get; }

    public float PrepareTime { get; }

    public float FinishTime { get; }

    public float SkillSpeed { get; }

    public FirePositionGenerateConfig PrepareAlertShape { get; }

    public IReadOnlyList<string> PrepareAlertCueList { get; }

    public float SavePowerTime { get; }

    public RecoverCooldownTiming RecoverCooldownTiming { get; }

    public float Cooldown { get; }

    public float ConsumeSkillEnergy { get; }

    public float ConsumeSpritPoint { get; }

    public float SkillDamageImmunity { get; }

    public float TriggerSyncAttack { get; }

    /// <summary>Enable-condition text; parsed into <see cref="EnableConditionConfigs"/>.</summary>
    public string EnableSkillCondition { get; }

    public IReadOnlyList<string> ActivationBlockedTagList { get; }

    public IReadOnlyList<string> EnableGrantTag { get; }

    public IReadOnlyList<string> RunningGrantTag { get; }

    public float RecoverSkillEnergy { get; }

    /// <summary>Row id in "Skill.SkillEffectGroupTable"; 0 for none.</summary>
    public int EffectGroupId { get; }

    public int CustomSkillLogicId { get; }

    /// <summary>
    /// Needs the dictionary to hold the effect group table already. An EffectGroupId of 0 leaves
    /// the group null, while an id that the table lacks throws KeyNotFoundException.
    /// </summary>
    public void Resolve(IReadOnlyDictionary<string, ITable> tables)
    {
        SkillStartSound.Resolve(tables);
        PrepareAlertShape.Resolve(tables);
        // The registry resolves SkillTable before SkillEffectGroupTable, so the hook can keep a
        // reference to its group but cannot count on links that the group's effects gain in their
        // own Resolve.
        PostResolve(tables);
    }

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
