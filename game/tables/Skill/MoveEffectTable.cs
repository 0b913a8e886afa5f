/*
 * Decodes movement effects, giving a distance, a duration and a collision flag, and indexes them
 * by effect id.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>Table "Skill.MoveEffectTable": rows by <see cref="MoveEffectData.EffectId"/>.</summary>
public sealed partial class MoveEffectTable : MapTable<int, MoveEffectData>
{
    public MoveEffectTable(ByteBuf buf)
        : base(buf, static b => new MoveEffectData(b), static row => row.EffectId)
    {
        PostInit();
    }
}

/// <summary>Row of "Skill.MoveEffectTable".</summary>
public sealed partial class MoveEffectData : ITableRecord
{
    public MoveEffectData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        EffectId = buf.ReadInt();
        // Distance comes before duration; both are floats, so a swap would compile and read 5
        // units in 2 seconds as 2 units in 5.
        Distance = buf.ReadFloat();
        Duration = buf.ReadFloat();
        IgnoreCollision = buf.ReadBool();
        PostInit();
    }

    public int EffectId { get; }

    public float Distance { get; }

    public float Duration { get; }

    public bool IgnoreCollision { get; }

    /// <summary>
    /// Needs the tables passed in, so it is separate from the constructor, which has only the
    /// buffer.
    /// </summary>
    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
