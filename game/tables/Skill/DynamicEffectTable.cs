/*
 * Connects an effect id to the path of an ability file, so the row carries only a reference and
 * the effect's content lives elsewhere.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>Table "Skill.DynamicEffectTable": rows by <see cref="DynamicEffectData.EffectId"/>.</summary>
public sealed partial class DynamicEffectTable : MapTable<int, DynamicEffectData>
{
    public DynamicEffectTable(ByteBuf buf)
        : base(buf, static b => new DynamicEffectData(b), static row => row.EffectId)
    {
        PostInit();
    }
}

/// <summary>Row of "Skill.DynamicEffectTable".</summary>
public sealed partial class DynamicEffectData : ITableRecord
{
    public DynamicEffectData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        EffectId = buf.ReadInt();
        // Only the path text is read here; constructing the row does not open the file, so a wrong
        // path goes unnoticed at this point.
        AbilityFilePath = buf.ReadString();
        PostInit();
    }

    public int EffectId { get; }

    public string AbilityFilePath { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
