using Game.Tables;

namespace cfgNoHotfix.BattleTag;

/// <summary>Table "BattleTag.TagTable": rows by <see cref="TagData.Tag"/>.</summary>
public sealed partial class TagTable : MapTable<string, TagData>
{
    public TagTable(ByteBuf buf)
        : base(buf, static b => new TagData(b), static row => row.Tag)
    {
        PostInit();
    }
}

/// <summary>Row of "BattleTag.TagTable".</summary>
public sealed partial class TagData : ITableRecord
{
    public TagData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Tag = buf.ReadString();
        Description = buf.ReadString();
        PostInit();
    }

    public string Tag { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string Description { get; set; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
