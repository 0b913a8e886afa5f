/*
 * Decodes the effect groups that skills refer to by EffectGroupId. Each row holds its effects
 * inline as a list, so the effects are read from the same buffer as the group. Linking goes from
 * the group down to its effects, and the group's own hook comes last.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>Table "Skill.SkillEffectGroupTable": rows by <see cref="EffectGroupData.EffectGroupId"/>.</summary>
public sealed partial class SkillEffectGroupTable : MapTable<int, EffectGroupData>
{
    public SkillEffectGroupTable(ByteBuf buf)
        : base(buf, static b => new EffectGroupData(b), static row => row.EffectGroupId)
    {
        PostInit();
    }
}

/// <summary>Row of "Skill.SkillEffectGroupTable": the effects that a skill carries out, in order.</summary>
public sealed partial class EffectGroupData : ITableRecord
{
    public EffectGroupData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        EffectGroupId = buf.ReadInt();
        EffectList = buf.ReadList(static b => new EffectData(b));
        PostInit();
    }

    public int EffectGroupId { get; }

    public IReadOnlyList<EffectData> EffectList { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables)
    {
        foreach (EffectData effect in EffectList)
        {
            effect.Resolve(tables);
        }

        // Runs after the loop, so the hook sees effects that are already resolved; with an empty
        // list it still runs.
        PostResolve(tables);
    }

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
