/*
 * Decodes combine trigger rows from a buffer and finds them by SkillId. The base constructor reads
 * the row count, then calls the row constructor that many times on the same buffer. Linking comes
 * later, through Resolve.
 */
using Game.Tables;

namespace cfgNoHotfix.GameEffectInteraction;

/// <summary>Table "GameEffectInteraction.CombineTriggerTable": rows by <see cref="CombineTriggerData.SkillId"/>.</summary>
public sealed partial class CombineTriggerTable : MapTable<int, CombineTriggerData>
{
    /// <summary>
    /// The base constructor fills the list and the map before this body runs, so PostInit sees the
    /// complete table.
    /// </summary>
    public CombineTriggerTable(ByteBuf buf)
        : base(buf, static b => new CombineTriggerData(b), static row => row.SkillId)
    {
        PostInit();
    }
}

/// <summary>Row of "GameEffectInteraction.CombineTriggerTable".</summary>
public sealed partial class CombineTriggerData : ITableRecord
{
    public CombineTriggerData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        // Reads follow the file's field order; moving one misreads the fields after it.
        SkillId = buf.ReadInt();
        TriggerConfig = buf.ReadString();
        CombineSkillIds = buf.ReadList(static c => c.ReadInt());
        Window = buf.ReadFloat();
        PostInit();
    }

    public int SkillId { get; }

    public string TriggerConfig { get; }

    public IReadOnlyList<int> CombineSkillIds { get; }

    public float Window { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
