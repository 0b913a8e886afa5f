/*
 * Loads rows keyed by Level, each giving the experience number stored for that level.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.LevelExpTable": rows by <see cref="LevelExpData.Level"/>.</summary>
public sealed partial class LevelExpTable : MapTable<int, LevelExpData>
{
    public LevelExpTable(ByteBuf buf)
        : base(buf, static b => new LevelExpData(b), static row => row.Level)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.LevelExpTable".</summary>
public sealed partial class LevelExpData : ITableRecord
{
    public LevelExpData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        // Level and NeedExp are both ints; reading them in reverse would key the map by
        // experience.
        Level = buf.ReadInt();
        NeedExp = buf.ReadInt();
        PostInit();
    }

    public int Level { get; }

    /// <summary>
    /// Taken as stored, with no check that it grows from one level to the next.
    /// </summary>
    public int NeedExp { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
