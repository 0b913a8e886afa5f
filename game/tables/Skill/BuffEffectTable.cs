/*
 * Decodes buff effects, combining timing, a stack limit, a list of granted tags and a cue id, and
 * indexes them by effect id.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>Table "Skill.BuffEffectTable": rows by <see cref="BuffEffectData.EffectId"/>.</summary>
public sealed partial class BuffEffectTable : MapTable<int, BuffEffectData>
{
    public BuffEffectTable(ByteBuf buf)
        : base(buf, static b => new BuffEffectData(b), static row => row.EffectId)
    {
        PostInit();
    }
}

/// <summary>Row of "Skill.BuffEffectTable".</summary>
public sealed partial class BuffEffectData : ITableRecord
{
    public BuffEffectData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        EffectId = buf.ReadInt();
        Duration = buf.ReadFloat();
        Period = buf.ReadFloat();
        MaxStack = buf.ReadInt();
        // The element reader is called with the buffer to decode one string at a time. The list
        // sits before the cue id, so it must be consumed exactly for the next read to start at the
        // right place.
        GrantTags = buf.ReadList(static c => c.ReadString());
        CueId = buf.ReadInt();
        PostInit();
    }

    public int EffectId { get; }

    public float Duration { get; }

    public float Period { get; }

    public int MaxStack { get; }

    public IReadOnlyList<string> GrantTags { get; }

    public int CueId { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
