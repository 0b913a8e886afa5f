/*
 * Loads a table holding a single settings row and lets callers read the settings straight from the
 * table object. The row constructor decodes the values from the buffer, and the table's properties
 * pass each request on to that row through Data.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.DB_EnemyRefreshGlobalConfig": one row, its fields forwarded.</summary>
public sealed partial class DB_EnemyRefreshGlobalConfig : OneRowTable<DR_EnemyRefreshGlobalConfig>
{
    public DB_EnemyRefreshGlobalConfig(ByteBuf buf)
        : base(buf, static b => new DR_EnemyRefreshGlobalConfig(b))
    {
        PostInit();
    }

    /// <summary>
    /// Reads through Data on each access instead of keeping a copy, so table and row cannot
    /// disagree. A new column needs a read and property in the row plus a forwarder here.
    /// </summary>
    public int RandomRefreshEnemyLimit => Data.RandomRefreshEnemyLimit;

    public float RandomRefreshInterval => Data.RandomRefreshInterval;

    public float MinRefreshDistance => Data.MinRefreshDistance;

    public float MaxRefreshDistance => Data.MaxRefreshDistance;
}

/// <summary>Row of "Gameplay.DB_EnemyRefreshGlobalConfig".</summary>
public sealed partial class DR_EnemyRefreshGlobalConfig : ITableRecord
{
    public DR_EnemyRefreshGlobalConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        RandomRefreshEnemyLimit = buf.ReadInt();
        RandomRefreshInterval = buf.ReadFloat();
        // Minimum comes before maximum in the data; their order is not checked here.
        MinRefreshDistance = buf.ReadFloat();
        MaxRefreshDistance = buf.ReadFloat();
        PostInit();
    }

    public int RandomRefreshEnemyLimit { get; }

    public float RandomRefreshInterval { get; }

    public float MinRefreshDistance { get; }

    public float MaxRefreshDistance { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
