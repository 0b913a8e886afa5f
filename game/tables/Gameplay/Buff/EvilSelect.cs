/*
 * Decodes rows that pair display texts with a BuffId and finds them by their own Id. Several rows
 * may name the same BuffId, since only a repeated Id is rejected.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay.Buff;

/// <summary>Table "Gameplay.Buff.EvilSelect": rows by <see cref="EvilSelectData.Id"/>.</summary>
public sealed partial class EvilSelect : MapTable<int, EvilSelectData>
{
    public EvilSelect(ByteBuf buf)
        : base(buf, static b => new EvilSelectData(b), static row => row.Id)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.Buff.EvilSelect".</summary>
public sealed partial class EvilSelectData : ITableRecord
{
    public EvilSelectData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Id = buf.ReadInt();
        Name = buf.ReadString();
        Description = buf.ReadString();
        BuffId = buf.ReadInt();
        // Runs before the row is in the table and before linking, so a hook here can use only the
        // row's own fields.
        PostInit();
    }

    public int Id { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string Name { get; set; }

    public string Description { get; set; }

    public int BuffId { get; }

    /// <summary>
    /// By this time the row is complete, and the tables passed in are found by registry key.
    /// </summary>
    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
