/*
 * Loads summon rows keyed by ConfigId, each holding a display name, a prefab path and a float life
 * time read in that order.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.GameplaySummonTable": rows by <see cref="GameplaySummonData.ConfigId"/>.</summary>
public sealed partial class GameplaySummonTable : MapTable<int, GameplaySummonData>
{
    /// <summary>
    /// The static lambdas capture nothing, so a row is built from the buffer alone and its key from
    /// the row alone.
    /// </summary>
    public GameplaySummonTable(ByteBuf buf)
        : base(buf, static b => new GameplaySummonData(b), static row => row.ConfigId)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.GameplaySummonTable".</summary>
public sealed partial class GameplaySummonData : ITableRecord
{
    public GameplaySummonData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        ConfigId = buf.ReadInt();
        Name = buf.ReadString();
        PrefabPath = buf.ReadString();
        // Stored exactly as read; zero or a negative value passes through without a check.
        LifeTime = buf.ReadFloat();
        PostInit();
    }

    public int ConfigId { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string Name { get; set; }

    public string PrefabPath { get; }

    public float LifeTime { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
