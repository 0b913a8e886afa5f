using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.Tip": rows by <see cref="TipConfig.Id"/>.</summary>
public sealed partial class Tip : MapTable<int, TipConfig>
{
    public Tip(ByteBuf buf)
        : base(buf, static b => new TipConfig(b), static row => row.Id)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.Tip".</summary>
public sealed partial class TipConfig : ITableRecord
{
    public TipConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Id = buf.ReadInt();
        Type = (TipType)buf.ReadInt();
        Content = buf.ReadString();
        Duration = buf.ReadFloat();
        PostInit();
    }

    public int Id { get; }

    public TipType Type { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string Content { get; set; }

    public float Duration { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
