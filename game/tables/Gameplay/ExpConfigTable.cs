/*
 * Loads rows keyed by ExpPropId, each giving an amount of experience and a prefab path for that
 * prop id.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.ExpConfigTable": rows by <see cref="ExpConfig.ExpPropId"/>.</summary>
public sealed partial class ExpConfigTable : MapTable<int, ExpConfig>
{
    public ExpConfigTable(ByteBuf buf)
        : base(buf, static b => new ExpConfig(b), static row => row.ExpPropId)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.ExpConfigTable".</summary>
public sealed partial class ExpConfig : ITableRecord
{
    public ExpConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        // Key and amount are both ints, so exchanging these reads would compile and index the
        // table by experience amount.
        ExpPropId = buf.ReadInt();
        Exp = buf.ReadInt();
        PrefabPath = buf.ReadString();
        PostInit();
    }

    public int ExpPropId { get; }

    public int Exp { get; }

    public string PrefabPath { get; }

    /// <summary>
    /// The constructor sees only the buffer, so links to other tables belong in this later step.
    /// </summary>
    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
