/*
 * Decodes the sound rows and keys them by SoundId. The table hands its base class a row decoder
 * and a key selector. Each row reads its asset path and playback values, calls PostInit, and later
 * passes the table dictionary to PostResolve.
 */
using Game.Tables;

namespace cfgNoHotfix.Sound;

/// <summary>Table "Sound.DB_Sound": rows by <see cref="DR_Sound.SoundId"/>.</summary>
public sealed partial class DB_Sound : MapTable<int, DR_Sound>
{
    public DB_Sound(ByteBuf buf)
        : base(buf, static b => new DR_Sound(b), static row => row.SoundId)
    {
        PostInit();
    }
}

/// <summary>Row of "Sound.DB_Sound".</summary>
public sealed partial class DR_Sound : ITableRecord
{
    public DR_Sound(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        SoundId = buf.ReadInt();
        AssetPath = buf.ReadString();
        Volume = buf.ReadFloat();
        // Loop is stored before Is3D; both are bools, so only this order tells them apart.
        Loop = buf.ReadBool();
        Is3D = buf.ReadBool();
        PostInit();
    }

    public int SoundId { get; }

    public string AssetPath { get; }

    public float Volume { get; }

    public bool Loop { get; }

    public bool Is3D { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
