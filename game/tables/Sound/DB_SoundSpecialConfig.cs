/*
 * Decodes extra settings for sounds, keyed by SoundId like DB_Sound but held in a map of their
 * own. The table hands its base class a row decoder and a key selector. Each row reads two ints
 * and a float before its PostInit.
 */
using Game.Tables;

namespace cfgNoHotfix.Sound;

/// <summary>Table "Sound.DB_SoundSpecialConfig": rows by <see cref="DR_SoundSpecialConfig.SoundId"/>.</summary>
public sealed partial class DB_SoundSpecialConfig : MapTable<int, DR_SoundSpecialConfig>
{
    public DB_SoundSpecialConfig(ByteBuf buf)
        : base(buf, static b => new DR_SoundSpecialConfig(b), static row => row.SoundId)
    {
        PostInit();
    }
}

/// <summary>Row of "Sound.DB_SoundSpecialConfig".</summary>
public sealed partial class DR_SoundSpecialConfig : ITableRecord
{
    public DR_SoundSpecialConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        SoundId = buf.ReadInt();
        // The second int of the row; the first is the key, so swapping them would file the row
        // under its playing count.
        MaxPlayingCount = buf.ReadInt();
        MinInterval = buf.ReadFloat();
        PostInit();
    }

    public int SoundId { get; }

    public int MaxPlayingCount { get; }

    public float MinInterval { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
