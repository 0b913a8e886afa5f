using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>How an effect selects its targets: a selection preset and its limits.</summary>
public sealed partial class SelectTargetLogicConfig : ITableRecord
{
    public SelectTargetLogicConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        PresetName = buf.ReadString();
        MaxTargetCount = buf.ReadInt();
        Range = buf.ReadFloat();
        PostInit();
    }

    /// <summary>Row key in "Skill.SkillSelectTargetLogicPresetTable".</summary>
    public string PresetName { get; }

    public int MaxTargetCount { get; }

    public float Range { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
