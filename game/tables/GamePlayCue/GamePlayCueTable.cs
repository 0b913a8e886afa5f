/*
 * Decodes cue rows and finds them by CueId. The row constructor consumes one row from the shared
 * buffer, and the base class then files that row under its key. A repeated CueId stops the load
 * with an ArgumentException.
 */
using Game.Tables;

namespace cfgNoHotfix.GamePlayCue;

/// <summary>Table "GamePlayCue.GamePlayCueTable": rows by <see cref="GamePlayCueData.CueId"/>.</summary>
public sealed partial class GamePlayCueTable : MapTable<int, GamePlayCueData>
{
    public GamePlayCueTable(ByteBuf buf)
        : base(buf, static b => new GamePlayCueData(b), static row => row.CueId)
    {
        PostInit();
    }
}

/// <summary>Row of "GamePlayCue.GamePlayCueTable".</summary>
public sealed partial class GamePlayCueData : ITableRecord
{
    public GamePlayCueData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        // No field names or offsets are used, so these reads must match the file's layout in order
        // and type.
        CueId = buf.ReadInt();
        CueName = buf.ReadString();
        PrefabPath = buf.ReadString();
        Duration = buf.ReadFloat();
        SoundId = buf.ReadInt();
        PostInit();
    }

    public int CueId { get; }

    public string CueName { get; }

    public string PrefabPath { get; }

    public float Duration { get; }

    public int SoundId { get; }

    /// <summary>
    /// MapTable.Resolve calls this row by row, so rows further down are not linked yet.
    /// </summary>
    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
