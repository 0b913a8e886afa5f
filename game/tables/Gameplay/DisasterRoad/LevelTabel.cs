/*
 * Loads level rows into a map keyed by the string ConfigName rather than by a number, with each
 * row decoding its fields in the order the buffer holds them.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay.DisasterRoad;

/// <summary>Table "Gameplay.DisasterRoad.LevelTabel": rows by <see cref="LevelData.ConfigName"/>.</summary>
public sealed partial class LevelTabel : MapTable<string, LevelData>
{
    public LevelTabel(ByteBuf buf)
        : base(buf, static b => new LevelData(b), static row => row.ConfigName)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.DisasterRoad.LevelTabel".</summary>
public sealed partial class LevelData : ITableRecord
{
    public LevelData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        // Three strings follow one another here, so a changed order would go unnoticed by the
        // compiler and file rows under the wrong key.
        ConfigName = buf.ReadString();
        LevelName = buf.ReadString();
        SceneName = buf.ReadString();
        TimeLimit = buf.ReadFloat();
        BossEnemyId = buf.ReadInt();
        RecommendPower = buf.ReadInt();
        PostInit();
    }

    /// <summary>
    /// Get-only, unlike LevelName: the key stays as loaded while the translation replaces the
    /// display name, so lookups do not depend on the language.
    /// </summary>
    public string ConfigName { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string LevelName { get; set; }

    public string SceneName { get; }

    public float TimeLimit { get; }

    public int BossEnemyId { get; }

    public int RecommendPower { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
