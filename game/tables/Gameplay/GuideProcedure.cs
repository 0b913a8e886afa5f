/*
 * Loads guide procedure rows keyed by Id, each with one translatable text and two strings that
 * stay as loaded.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.GuideProcedure": rows by <see cref="GuideProcedureConf.Id"/>.</summary>
public sealed partial class GuideProcedure : MapTable<int, GuideProcedureConf>
{
    public GuideProcedure(ByteBuf buf)
        : base(buf, static b => new GuideProcedureConf(b), static row => row.Id)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.GuideProcedure".</summary>
public sealed partial class GuideProcedureConf : ITableRecord
{
    public GuideProcedureConf(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Id = buf.ReadInt();
        // These three strings are told apart by position alone, so a swap would put a display text
        // where code expects a page or path.
        Content = buf.ReadString();
        TargetPage = buf.ReadString();
        HighlightPath = buf.ReadString();
        PostInit();
    }

    public int Id { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string Content { get; set; }

    /// <summary>
    /// Get-only, so the rewriting of display texts cannot alter it or HighlightPath.
    /// </summary>
    public string TargetPage { get; }

    public string HighlightPath { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
