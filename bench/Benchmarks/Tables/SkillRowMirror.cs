/*
 * Holds one skill row in a form that MessagePack can serialize by the integer keys on its
 * properties. SkillRows.Make fills these objects, and the same objects are serialized by
 * MessagePack and copied by SkillRows.Encode into the table encoding, so both decoders read equal
 * values.
 */
using MessagePack;

namespace Benchmarks.Tables;

/// <summary>The skill row's 38 stored fields as a MessagePack-annotated class, for the peer decode.</summary>
[MessagePackObject]
public sealed class SkillRowMirror
{
    /// <summary>
    /// With integer keys MessagePack writes the row as an array and the key is the index in it, so
    /// changing a key changes the layout. A property added here reaches the table bytes only if
    /// SkillRows.Encode copies it too.
    /// </summary>
    [Key(0)] public string SkillName { get; set; } = string.Empty;
    [Key(1)] public int SkillId { get; set; }
    [Key(2)] public string FloatDesc { get; set; } = string.Empty;
    /// <summary>
    /// An array here and lists elsewhere are written the same way by MessagePack; only the decoded
    /// type differs.
    /// </summary>
    [Key(3)] public string[] SkillTag { get; set; } = [];
    [Key(4)] public int SkillButtonDisplayCondition { get; set; }
    [Key(5)] public int SkillButtonPriority { get; set; }
    [Key(6)] public int SkillOperateType { get; set; }
    [Key(7)] public List<float> SkillOperateRange { get; set; } = [];
    [Key(8)] public string SkillIndicatorPrefab { get; set; } = string.Empty;
    [Key(9)] public string SkillIconPath { get; set; } = string.Empty;
    [Key(10)] public int SkillSoundId { get; set; }
    /// <summary>
    /// Starts as an object rather than null because SkillRows.Encode reads its members without a
    /// null check.
    /// </summary>
    [Key(11)] public SoundMirror SkillStartSound { get; set; } = new();
    [Key(12)] public string TriggerConfig { get; set; } = string.Empty;
    [Key(13)] public bool EnablePrePrepare { get; set; }
    /// <summary>
    /// SkillRows.Make does not set this, so it stays false, yet it is still written in both
    /// encodings.
    /// </summary>
    [Key(14)] public bool AllowEmptyTarget { get; set; }
    [Key(15)] public bool IsAutoTrigger { get; set; }
    [Key(16)] public bool RemoveAfterFinish { get; set; }
    [Key(17)] public int TakeEffectWay { get; set; }
    [Key(18)] public string SkillAnimation { get; set; } = string.Empty;
    [Key(19)] public float PrepareTime { get; set; }
    [Key(20)] public float FinishTime { get; set; }
    [Key(21)] public float SkillSpeed { get; set; }
    [Key(22)] public ShapeMirror PrepareAlertShape { get; set; } = new();
    [Key(23)] public List<string> PrepareAlertCueList { get; set; } = [];
    [Key(24)] public float SavePowerTime { get; set; }
    [Key(25)] public int RecoverCooldownTiming { get; set; }
    [Key(26)] public float Cooldown { get; set; }
    [Key(27)] public float ConsumeSkillEnergy { get; set; }
    [Key(28)] public float ConsumeSpritPoint { get; set; }
    [Key(29)] public float SkillDamageImmunity { get; set; }
    [Key(30)] public float TriggerSyncAttack { get; set; }
    [Key(31)] public string EnableSkillCondition { get; set; } = string.Empty;
    /// <summary>
    /// Stays empty in the rows from SkillRows.Make; it must not be null, since Encode enumerates
    /// it.
    /// </summary>
    [Key(32)] public List<string> ActivationBlockedTagList { get; set; } = [];
    [Key(33)] public List<string> EnableGrantTag { get; set; } = [];
    [Key(34)] public List<string> RunningGrantTag { get; set; } = [];
    [Key(35)] public float RecoverSkillEnergy { get; set; }
    [Key(36)] public int EffectGroupId { get; set; }
    [Key(37)] public int CustomSkillLogicId { get; set; }

    [MessagePackObject]
    public sealed class SoundMirror
    {
        [Key(0)] public int SoundId { get; set; }
        [Key(1)] public float DelayTime { get; set; }
    }

    [MessagePackObject]
    public sealed class ShapeMirror
    {
        [Key(0)] public int Type { get; set; }
        [Key(1)] public List<string> Args { get; set; } = [];
    }
}
