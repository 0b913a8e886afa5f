/*
 * Loads rows into a list that keeps file order, each row taking an int and two floats from the
 * shared buffer.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.DB_EnemyPowerBaseAttribute": rows in file order.</summary>
public sealed partial class DB_EnemyPowerBaseAttribute : ListTable<DR_EnemyPowerBaseAttribute>
{
    /// <summary>
    /// No key selector goes to the base, unlike in the keyed tables, so nothing here requires Power
    /// to be unique or sorted.
    /// </summary>
    public DB_EnemyPowerBaseAttribute(ByteBuf buf)
        : base(buf, static b => new DR_EnemyPowerBaseAttribute(b))
    {
        // Reached after the base constructor has returned.
        PostInit();
    }
}

/// <summary>Row of "Gameplay.DB_EnemyPowerBaseAttribute".</summary>
public sealed partial class DR_EnemyPowerBaseAttribute : ITableRecord
{
    public DR_EnemyPowerBaseAttribute(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Power = buf.ReadInt();
        // Must follow Power: a read moved above it would take the bytes of another field.
        Health = buf.ReadFloat();
        Attack = buf.ReadFloat();
        PostInit();
    }

    public int Power { get; }

    public float Health { get; }

    public float Attack { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
