using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.ClueConfigs": rows by <see cref="ClueConfig.CluePropId"/>.</summary>
public sealed partial class ClueConfigs : MapTable<int, ClueConfig>
{
    public ClueConfigs(ByteBuf buf)
        : base(buf, static b => new ClueConfig(b), static row => row.CluePropId)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.ClueConfigs".</summary>
public sealed partial class ClueConfig : ITableRecord
{
    public ClueConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        CluePropId = buf.ReadInt();
        Title = buf.ReadString();
        Content = buf.ReadString();
        PostInit();
    }

    public int CluePropId { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string Title { get; set; }

    public string Content { get; set; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
