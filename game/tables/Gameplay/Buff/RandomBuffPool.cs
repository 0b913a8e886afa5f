/*
 * Decodes pools of buff ids and weights and finds them by ConfigId. Both lists are stored as read,
 * without comparing their lengths.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay.Buff;

/// <summary>Table "Gameplay.Buff.RandomBuffPool": rows by <see cref="BuffPool.ConfigId"/>.</summary>
public sealed partial class RandomBuffPool : MapTable<int, BuffPool>
{
    public RandomBuffPool(ByteBuf buf)
        : base(buf, static b => new BuffPool(b), static row => row.ConfigId)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.Buff.RandomBuffPool".</summary>
public sealed partial class BuffPool : ITableRecord
{
    public BuffPool(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        ConfigId = buf.ReadInt();
        // Both lists hold ints, so swapping these two reads would still decode but exchange ids
        // and weights.
        BuffIds = buf.ReadList(static c => c.ReadInt());
        Weights = buf.ReadList(static c => c.ReadInt());
        PostInit();
    }

    public int ConfigId { get; }

    public IReadOnlyList<int> BuffIds { get; }

    public IReadOnlyList<int> Weights { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    /// <summary>
    /// Rows of other tables can be looked up here, but those tables may not be linked yet.
    /// </summary>
    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
