/*
 * Describes attributes by name, with a display text, two bounds and a default; rows are decoded in
 * the constructor, and only the display text can be replaced afterwards.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>Table "Skill.AttributeTable": rows by <see cref="AttributeData.AttributeName"/>.</summary>
public sealed partial class AttributeTable : MapTable<string, AttributeData>
{
    public AttributeTable(ByteBuf buf)
        : base(buf, static b => new AttributeData(b), static row => row.AttributeName)
    {
        PostInit();
    }
}

/// <summary>Row of "Skill.AttributeTable".</summary>
public sealed partial class AttributeData : ITableRecord
{
    public AttributeData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        AttributeName = buf.ReadString();
        DisplayName = buf.ReadString();
        // The order is minimum, maximum, default. All three are floats, so a swap would compile
        // and exchange the values without an error. They are stored as read, with no clamping of
        // the default.
        MinValue = buf.ReadFloat();
        MaxValue = buf.ReadFloat();
        DefaultValue = buf.ReadFloat();
        PostInit();
    }

    public string AttributeName { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string DisplayName { get; set; }

    public float MinValue { get; }

    public float MaxValue { get; }

    public float DefaultValue { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
