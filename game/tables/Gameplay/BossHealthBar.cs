/*
 * Decodes boss health bar rows and finds them by Id. The table constructor builds the rows through
 * the base class, then runs its own hook. BossName can be rewritten afterwards; the key and the
 * numbers cannot.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.BossHealthBar": rows by <see cref="BossHealthBarConfig.Id"/>.</summary>
public sealed partial class BossHealthBar : MapTable<int, BossHealthBarConfig>
{
    public BossHealthBar(ByteBuf buf)
        : base(buf, static b => new BossHealthBarConfig(b), static row => row.Id)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.BossHealthBar".</summary>
public sealed partial class BossHealthBarConfig : ITableRecord
{
    public BossHealthBarConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        // Three of the four fields are ints, so swapping two of those reads would still decode but
        // fill the wrong properties.
        Id = buf.ReadInt();
        BossName = buf.ReadString();
        BarCount = buf.ReadInt();
        EnemyId = buf.ReadInt();
        PostInit();
    }

    public int Id { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string BossName { get; set; }

    public int BarCount { get; }

    /// <summary>
    /// Kept as a plain id; Resolve links it only if the row's PostResolve does so.
    /// </summary>
    public int EnemyId { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
