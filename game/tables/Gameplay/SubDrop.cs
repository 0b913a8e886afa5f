/*
 * Loads sub-drop rows keyed by SubDropId, each naming a prop by id together with a weight and a
 * count range.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.SubDrop": rows by <see cref="SubDropConfig.SubDropId"/>.</summary>
public sealed partial class SubDrop : MapTable<int, SubDropConfig>
{
    public SubDrop(ByteBuf buf)
        : base(buf, static b => new SubDropConfig(b), static row => row.SubDropId)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.SubDrop".</summary>
public sealed partial class SubDropConfig : ITableRecord
{
    public SubDropConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        SubDropId = buf.ReadInt();
        PropId = buf.ReadInt();
        // The row consists of five ints, so no type mismatch would reveal a wrong read order.
        Weight = buf.ReadInt();
        MinCount = buf.ReadInt();
        MaxCount = buf.ReadInt();
        PostInit();
    }

    public int SubDropId { get; }

    public int PropId { get; }

    public int Weight { get; }

    /// <summary>
    /// Nothing here enforces that MinCount is at most MaxCount or that Weight is positive, so code
    /// drawing from them relies on the data.
    /// </summary>
    public int MinCount { get; }

    public int MaxCount { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
