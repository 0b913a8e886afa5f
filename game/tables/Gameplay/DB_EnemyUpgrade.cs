/*
 * Loads rows keyed by Level, each pairing that level with two float scales read from the buffer in
 * fixed order.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.DB_EnemyUpgrade": rows by <see cref="DR_EnemyUpgrade.Level"/>.</summary>
public sealed partial class DB_EnemyUpgrade : MapTable<int, DR_EnemyUpgrade>
{
    /// <summary>
    /// Level is picked from the finished row, so the row constructor must have assigned it by the
    /// time it returns.
    /// </summary>
    public DB_EnemyUpgrade(ByteBuf buf)
        : base(buf, static b => new DR_EnemyUpgrade(b), static row => row.Level)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.DB_EnemyUpgrade".</summary>
public sealed partial class DR_EnemyUpgrade : ITableRecord
{
    public DR_EnemyUpgrade(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Level = buf.ReadInt();
        // Stored as read: no range check or default is applied to either scale.
        HealthScale = buf.ReadFloat();
        AttackScale = buf.ReadFloat();
        PostInit();
    }

    public int Level { get; }

    public float HealthScale { get; }

    public float AttackScale { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
