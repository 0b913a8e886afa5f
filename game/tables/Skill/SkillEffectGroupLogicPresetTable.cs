/*
 * Decodes effect group presets and keys them by name, a string, where the effect groups themselves
 * have int ids. The table hands its base class a row decoder and a key selector. Each row reads
 * its fields and runs PostInit, and PostResolve follows when the tables are linked.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>Table "Skill.SkillEffectGroupLogicPresetTable": rows by <see cref="EffectGroupLogicPresetData.PresetName"/>.</summary>
public sealed partial class SkillEffectGroupLogicPresetTable : MapTable<string, EffectGroupLogicPresetData>
{
    public SkillEffectGroupLogicPresetTable(ByteBuf buf)
        : base(buf, static b => new EffectGroupLogicPresetData(b), static row => row.PresetName)
    {
        PostInit();
    }
}

/// <summary>Row of "Skill.SkillEffectGroupLogicPresetTable".</summary>
public sealed partial class EffectGroupLogicPresetData : ITableRecord
{
    public EffectGroupLogicPresetData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        PresetName = buf.ReadString();
        // The three fields are all strings, so swapping two reads would raise no error and only
        // mix up the values.
        Description = buf.ReadString();
        TimelinePath = buf.ReadString();
        PostInit();
    }

    public string PresetName { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string Description { get; set; }

    public string TimelinePath { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
