using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Row of "Gameplay.LevelEventTable" and "Gameplay.LevelEventTableFast": one state of a level event.</summary>
public sealed partial class LevelEventData : ITableRecord
{
    public LevelEventData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        EventId = buf.ReadInt();
        StateId = buf.ReadInt();
        StateDesc = buf.ReadString();
        Conditions = buf.ReadString();
        Results = buf.ReadString();
        NextStateId = buf.ReadInt();
        PostInit();
    }

    public int EventId { get; }

    public int StateId { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string StateDesc { get; set; }

    public string Conditions { get; }

    public string Results { get; }

    public int NextStateId { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
