/*
 * Loads dialog rows keyed by Id, where a row carries its texts and the number of a next dialog, so
 * a conversation can be followed by repeated lookups in the map.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.Dialogs": rows by <see cref="DialogConfig.Id"/>.</summary>
public sealed partial class Dialogs : MapTable<int, DialogConfig>
{
    public Dialogs(ByteBuf buf)
        : base(buf, static b => new DialogConfig(b), static row => row.Id)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.Dialogs".</summary>
public sealed partial class DialogConfig : ITableRecord
{
    public DialogConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Id = buf.ReadInt();
        SpeakerName = buf.ReadString();
        Content = buf.ReadString();
        NextDialogId = buf.ReadInt();
        PostInit();
    }

    public int Id { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string SpeakerName { get; set; }

    public string Content { get; set; }

    /// <summary>
    /// Kept as a plain number: this constructor neither looks the row up nor checks that it exists,
    /// so a caller following it must handle an id without a row.
    /// </summary>
    public int NextDialogId { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
