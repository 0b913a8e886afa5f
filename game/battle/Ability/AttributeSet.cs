using cfgNoHotfix.Skill;

namespace Game.Battle.Ability;

/// <summary>
/// The attributes of an entity, by name (<see cref="AttributeType.Canonical"/>). Ranges come from the attribute
/// table; an attribute the table does not know has no bounds.
/// </summary>
public sealed class AttributeSet
{
    private readonly Dictionary<string, AttributeValue> _attributes = new(StringComparer.Ordinal);
    private readonly AttributeTable? _table;

    public AttributeSet(AttributeTable? table) => _table = table;

    /// <summary>The tags of the entity that owns the set; none for a set of no entity.</summary>
    public GameTagContainer? OwnerTags { get; internal set; }

    /// <summary>A set with every attribute of the table at its default value.</summary>
    public static AttributeSet WithTableDefaults(AttributeTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var set = new AttributeSet(table);
        foreach (var row in table.DataList)
        {
            set.AddAttribute(row.AttributeName, row.DefaultValue);
        }

        return set;
    }

    public AttributeValue? GetAttribute(string attributeType) => _attributes.GetValueOrDefault(AttributeType.Canonical(attributeType));

    /// <summary>Adds the attribute with that base value, or returns the one the set holds already.</summary>
    public AttributeValue AddAttribute(string attributeType, float baseValue)
    {
        string name = AttributeType.Canonical(attributeType);
        if (!_attributes.TryGetValue(name, out var attribute))
        {
            var row = _table?.GetOrDefault(name);
            attribute = row is null
                ? new AttributeValue(float.MinValue, float.MaxValue, baseValue)
                : new AttributeValue(row.MinValue, row.MaxValue, baseValue);
            _attributes.Add(name, attribute);
        }

        return attribute;
    }
}
