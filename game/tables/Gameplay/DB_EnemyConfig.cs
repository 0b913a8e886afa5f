/*
 * Loads rows from a binary buffer into a map keyed by Id: the base constructor receives one
 * delegate that builds a row and one that picks its key, and PostInit follows once that
 * constructor has returned.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.DB_EnemyConfig": rows by <see cref="DR_EnemyConfig.Id"/>.</summary>
public sealed partial class DB_EnemyConfig : MapTable<int, DR_EnemyConfig>
{
    public DB_EnemyConfig(ByteBuf buf)
        : base(buf, static b => new DR_EnemyConfig(b), static row => row.Id)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.DB_EnemyConfig".</summary>
public sealed partial class DR_EnemyConfig : ITableRecord
{
    public DR_EnemyConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        // These reads share one moving position in the buffer, so their order is the data layout:
        // swapping Name and PrefabPath would still compile, yet exchange the two texts.
        Id = buf.ReadInt();
        Name = buf.ReadString();
        PrefabPath = buf.ReadString();
        SkillIds = buf.ReadList(static c => c.ReadInt());
        BaseHealth = buf.ReadFloat();
        BaseAttack = buf.ReadFloat();
        MoveSpeed = buf.ReadFloat();
        IsBoss = buf.ReadBool();
        // Comes last so that an implementation sees the fields filled; without an implementation
        // the call vanishes.
        PostInit();
    }

    public int Id { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string Name { get; set; }

    public string PrefabPath { get; }

    public IReadOnlyList<int> SkillIds { get; }

    public float BaseHealth { get; }

    public float BaseAttack { get; }

    public float MoveSpeed { get; }

    public bool IsBoss { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
