/*
 * Decodes status cue rows and finds them by their StatusTag text. Each row pairs one tag with a
 * list of cue ids, kept as plain numbers.
 */
using Game.Tables;

namespace cfgNoHotfix.GamePlayCue;

/// <summary>Table "GamePlayCue.StatusCueTable": rows by <see cref="StatusCueData.StatusTag"/>.</summary>
public sealed partial class StatusCueTable : MapTable<string, StatusCueData>
{
    /// <summary>
    /// String keys compare by exact characters, so "Stun" and "stun" would be two rows, while an
    /// exact repeat throws while loading.
    /// </summary>
    public StatusCueTable(ByteBuf buf)
        : base(buf, static b => new StatusCueData(b), static row => row.StatusTag)
    {
        PostInit();
    }
}

/// <summary>Row of "GamePlayCue.StatusCueTable".</summary>
public sealed partial class StatusCueData : ITableRecord
{
    public StatusCueData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        StatusTag = buf.ReadString();
        CueIds = buf.ReadList(static c => c.ReadInt());
        PostInit();
    }

    public string StatusTag { get; }

    public IReadOnlyList<int> CueIds { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
