/*
 * Loads prop rows keyed by PropId, each decoding four strings between an int and a float in the
 * order the buffer holds them.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay.Prop;

/// <summary>Table "Gameplay.Prop.Prop": rows by <see cref="PropData.PropId"/>.</summary>
public sealed partial class Prop : MapTable<int, PropData>
{
    public Prop(ByteBuf buf)
        : base(buf, static b => new PropData(b), static row => row.PropId)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.Prop.Prop".</summary>
public sealed partial class PropData : ITableRecord
{
    public PropData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        PropId = buf.ReadInt();
        // Four string reads in a row carry no marker in this code, so a new column must be read at
        // the same position where the data writer puts it.
        PropName = buf.ReadString();
        PropDesc = buf.ReadString();
        IconPath = buf.ReadString();
        PrefabPath = buf.ReadString();
        PickRange = buf.ReadFloat();
        PostInit();
    }

    public int PropId { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string PropName { get; set; }

    public string PropDesc { get; set; }

    public string IconPath { get; }

    public string PrefabPath { get; }

    /// <summary>
    /// Kept as loaded, with no fallback applied here for zero.
    /// </summary>
    public float PickRange { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
