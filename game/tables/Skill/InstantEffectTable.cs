/*
 * Holds effects that pair an attribute name with a single value and a cue id, indexed by effect id
 * and carrying no duration.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>Table "Skill.InstantEffectTable": rows by <see cref="InstantEffectData.EffectId"/>.</summary>
public sealed partial class InstantEffectTable : MapTable<int, InstantEffectData>
{
    public InstantEffectTable(ByteBuf buf)
        : base(buf, static b => new InstantEffectData(b), static row => row.EffectId)
    {
        PostInit();
    }
}

/// <summary>Row of "Skill.InstantEffectTable".</summary>
public sealed partial class InstantEffectData : ITableRecord
{
    public InstantEffectData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        EffectId = buf.ReadInt();
        // A string has variable length, so the value and cue id after it have no fixed offset and
        // can only be read in sequence.
        AttributeName = buf.ReadString();
        Value = buf.ReadFloat();
        CueId = buf.ReadInt();
        PostInit();
    }

    public int EffectId { get; }

    public string AttributeName { get; }

    public float Value { get; }

    public int CueId { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
