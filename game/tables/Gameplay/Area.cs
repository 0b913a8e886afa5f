/*
 * Decodes area rows and keeps them in file order, with no unique key, so repeated names load
 * without error. GetAreaConfig searches these rows by level and area name and caches what it
 * finds.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.Area": rows in file order.</summary>
public sealed partial class Area : ListTable<AreaConfig>
{
    public Area(ByteBuf buf)
        : base(buf, static b => new AreaConfig(b))
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.Area".</summary>
public sealed partial class AreaConfig : ITableRecord
{
    public AreaConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        LevelName = buf.ReadString();
        AreaName = buf.ReadString();
        AreaDisplayName = buf.ReadString();
        AreaId = buf.ReadInt();
        MaxEnemyCount = buf.ReadInt();
        PostInit();
    }

    /// <summary>
    /// LevelName and AreaName have no setter, so the lookup's cached groups stay valid. The cache
    /// holds the row objects themselves, so a changed AreaDisplayName shows there too.
    /// </summary>
    public string LevelName { get; }

    public string AreaName { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string AreaDisplayName { get; set; }

    public int AreaId { get; }

    public int MaxEnemyCount { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
