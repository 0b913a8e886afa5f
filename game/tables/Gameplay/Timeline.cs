/*
 * Reads timeline rows, an asset path plus a skip flag under an integer id, from a byte buffer; the
 * table passes its base a row factory and a key selector.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.Timeline": rows by <see cref="TimelineConfig.Id"/>.</summary>
public sealed partial class Timeline : MapTable<int, TimelineConfig>
{
    public Timeline(ByteBuf buf)
        : base(buf, static b => new TimelineConfig(b), static row => row.Id)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.Timeline".</summary>
public sealed partial class TimelineConfig : ITableRecord
{
    public TimelineConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        // The reads follow the stored field order, so a new or moved field must change here and in
        // the data together.
        Id = buf.ReadInt();
        AssetPath = buf.ReadString();
        CanSkip = buf.ReadBool();
        PostInit();
    }

    public int Id { get; }

    public string AssetPath { get; }

    public bool CanSkip { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
