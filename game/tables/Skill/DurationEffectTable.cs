/*
 * Pairs an attribute name and a value with a duration, and indexes these rows by effect id for
 * effects of the duration kind.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>Table "Skill.DurationEffectTable": rows by <see cref="DurationEffectData.EffectId"/>.</summary>
public sealed partial class DurationEffectTable : MapTable<int, DurationEffectData>
{
    public DurationEffectTable(ByteBuf buf)
        : base(buf, static b => new DurationEffectData(b), static row => row.EffectId)
    {
        PostInit();
    }
}

/// <summary>Row of "Skill.DurationEffectTable".</summary>
public sealed partial class DurationEffectData : ITableRecord
{
    public DurationEffectData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        EffectId = buf.ReadInt();
        // Duration and Value are both floats separated by a string, so moving either read also
        // misplaces the string and misreads the bytes after it.
        Duration = buf.ReadFloat();
        AttributeName = buf.ReadString();
        Value = buf.ReadFloat();
        PostInit();
    }

    public int EffectId { get; }

    public float Duration { get; }

    /// <summary>
    /// Kept as plain text; this row does not look the attribute up.
    /// </summary>
    public string AttributeName { get; }

    public float Value { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
