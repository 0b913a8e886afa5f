/*
 * Loads drop rows keyed by DropId, each holding a list of sub-drop ids and a count, both kept as
 * raw numbers.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.Drop": rows by <see cref="DropConfig.DropId"/>.</summary>
public sealed partial class Drop : MapTable<int, DropConfig>
{
    public Drop(ByteBuf buf)
        : base(buf, static b => new DropConfig(b), static row => row.DropId)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.Drop".</summary>
public sealed partial class DropConfig : ITableRecord
{
    public DropConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        DropId = buf.ReadInt();
        // The list sits between two ints, so its delegate must take one int per element for
        // DropTimes to be read from the right place.
        SubDropIds = buf.ReadList(static c => c.ReadInt());
        DropTimes = buf.ReadInt();
        PostInit();
    }

    public int DropId { get; }

    /// <summary>
    /// Ids only; a caller has to look up the rows they name.
    /// </summary>
    public IReadOnlyList<int> SubDropIds { get; }

    public int DropTimes { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
