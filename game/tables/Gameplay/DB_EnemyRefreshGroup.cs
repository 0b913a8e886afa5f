/*
 * Loads refresh group rows into a list in file order, which the lookup by level and area then
 * walks to build its cache.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.DB_EnemyRefreshGroup": rows in file order.</summary>
public sealed partial class DB_EnemyRefreshGroup : ListTable<DR_EnemyRefreshGroup>
{
    public DB_EnemyRefreshGroup(ByteBuf buf)
        : base(buf, static b => new DR_EnemyRefreshGroup(b))
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.DB_EnemyRefreshGroup".</summary>
public sealed partial class DR_EnemyRefreshGroup : ITableRecord
{
    public DR_EnemyRefreshGroup(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Id = buf.ReadInt();
        LevelName = buf.ReadString();
        AreaName = buf.ReadString();
        // The delegate decodes one element and must consume exactly one int, or MaxAliveCount and
        // RefreshInterval would be read from the wrong place.
        EnemyIds = buf.ReadList(static c => c.ReadInt());
        MaxAliveCount = buf.ReadInt();
        RefreshInterval = buf.ReadFloat();
        PostInit();
    }

    public int Id { get; }

    /// <summary>
    /// LevelName and AreaName are the lookup's grouping keys; being get-only, they cannot change
    /// after a row has been cached under them.
    /// </summary>
    public string LevelName { get; }

    public string AreaName { get; }

    public IReadOnlyList<int> EnemyIds { get; }

    public int MaxAliveCount { get; }

    public float RefreshInterval { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
