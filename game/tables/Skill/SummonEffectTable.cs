/*
 * Decodes the summon effects and keys them by EffectId. The table hands its base class a row
 * decoder and a key selector. Each row reads its values and calls PostInit, while PostResolve
 * waits for the table dictionary.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>Table "Skill.SummonEffectTable": rows by <see cref="SummonEffectData.EffectId"/>.</summary>
public sealed partial class SummonEffectTable : MapTable<int, SummonEffectData>
{
    public SummonEffectTable(ByteBuf buf)
        : base(buf, static b => new SummonEffectData(b), static row => row.EffectId)
    {
        PostInit();
    }
}

/// <summary>Row of "Skill.SummonEffectTable".</summary>
public sealed partial class SummonEffectData : ITableRecord
{
    public SummonEffectData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        EffectId = buf.ReadInt();
        // Three ints stand in a row here, so reads in the wrong order would still decode, with the
        // values in the wrong properties.
        SummonConfigId = buf.ReadInt();
        SummonCount = buf.ReadInt();
        LifeTime = buf.ReadFloat();
        PostInit();
    }

    public int EffectId { get; }

    public int SummonConfigId { get; }

    public int SummonCount { get; }

    public float LifeTime { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
