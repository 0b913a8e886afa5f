/*
 * Decodes target selection presets and keys them by PresetName, the name that a
 * SelectTargetLogicConfig stores. The table hands its base class a row decoder and a key selector.
 * Each row reads three strings and calls PostInit, and its Resolve only forwards the dictionary to
 * PostResolve.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>Table "Skill.SkillSelectTargetLogicPresetTable": rows by <see cref="SelectTargetLogicPresetData.PresetName"/>.</summary>
public sealed partial class SkillSelectTargetLogicPresetTable : MapTable<string, SelectTargetLogicPresetData>
{
    public SkillSelectTargetLogicPresetTable(ByteBuf buf)
        : base(buf, static b => new SelectTargetLogicPresetData(b), static row => row.PresetName)
    {
        // Runs after the base constructor has returned, whereas the PostInit of a row runs inside
        // that row's own constructor.
        PostInit();
    }
}

/// <summary>Row of "Skill.SkillSelectTargetLogicPresetTable".</summary>
public sealed partial class SelectTargetLogicPresetData : ITableRecord
{
    public SelectTargetLogicPresetData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        PresetName = buf.ReadString();
        Description = buf.ReadString();
        SelectText = buf.ReadString();
        PostInit();
    }

    public string PresetName { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string Description { get; set; }

    public string SelectText { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
