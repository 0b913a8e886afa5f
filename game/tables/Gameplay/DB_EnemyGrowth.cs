/*
 * Loads rows keyed by Id, each holding two float growth values that its constructor takes from the
 * buffer in a fixed order before running the PostInit hook.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.DB_EnemyGrowth": rows by <see cref="DR_EnemyGrowth.Id"/>.</summary>
public sealed partial class DB_EnemyGrowth : MapTable<int, DR_EnemyGrowth>
{
    public DB_EnemyGrowth(ByteBuf buf)
        : base(buf, static b => new DR_EnemyGrowth(b), static row => row.Id)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.DB_EnemyGrowth".</summary>
public sealed partial class DR_EnemyGrowth : ITableRecord
{
    public DR_EnemyGrowth(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Id = buf.ReadInt();
        // Both growth values are floats, so exchanging these two reads would raise no error and
        // silently swap health with attack.
        HealthGrowthPerMinute = buf.ReadFloat();
        AttackGrowthPerMinute = buf.ReadFloat();
        PostInit();
    }

    public int Id { get; }

    public float HealthGrowthPerMinute { get; }

    public float AttackGrowthPerMinute { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
