/*
 * Decodes pools of EvilSelect ids with a SelectCount and finds them by Id. The ids stay as numbers
 * in the order they were read.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay.Buff;

/// <summary>Table "Gameplay.Buff.EvilSelectBuffPool": rows by <see cref="EvilSelectBuffPoolConfig.Id"/>.</summary>
public sealed partial class EvilSelectBuffPool : MapTable<int, EvilSelectBuffPoolConfig>
{
    public EvilSelectBuffPool(ByteBuf buf)
        : base(buf, static b => new EvilSelectBuffPoolConfig(b), static row => row.Id)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.Buff.EvilSelectBuffPool".</summary>
public sealed partial class EvilSelectBuffPoolConfig : ITableRecord
{
    public EvilSelectBuffPoolConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Id = buf.ReadInt();
        // The list takes a varying number of bytes, so SelectCount has no fixed offset and can be
        // read only after it.
        EvilSelectIds = buf.ReadList(static c => c.ReadInt());
        SelectCount = buf.ReadInt();
        PostInit();
    }

    public int Id { get; }

    public IReadOnlyList<int> EvilSelectIds { get; }

    public int SelectCount { get; }

    /// <summary>
    /// Called once per row by the table's Resolve, before the table's own PostResolve.
    /// </summary>
    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
