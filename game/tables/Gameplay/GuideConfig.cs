/*
 * Loads guide rows keyed by Id, each with two display texts and an ordered list of procedure ids.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.GuideConfig": rows by <see cref="GuideConf.Id"/>.</summary>
public sealed partial class GuideConfig : MapTable<int, GuideConf>
{
    public GuideConfig(ByteBuf buf)
        : base(buf, static b => new GuideConf(b), static row => row.Id)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.GuideConfig".</summary>
public sealed partial class GuideConf : ITableRecord
{
    public GuideConf(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Id = buf.ReadInt();
        Title = buf.ReadString();
        Content = buf.ReadString();
        // The delegate runs per element and takes one int, so a list of 4, 5, 6 is returned in
        // that order.
        ProcedureIds = buf.ReadList(static c => c.ReadInt());
        PostInit();
    }

    public int Id { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string Title { get; set; }

    public string Content { get; set; }

    /// <summary>
    /// Holds numbers, not rows, and their existence is not checked while loading; the list type
    /// offers callers no way to add or remove entries.
    /// </summary>
    public IReadOnlyList<int> ProcedureIds { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
