namespace Game.Battle.Ability;

/// <summary>
/// A set of hierarchical dotted tags such as "Element.Ice". A container that holds "Status.DamageImmunity" has that
/// tag and its parent "Status", but not "Status.Damage".
/// </summary>
public sealed class GameTagContainer
{
    private readonly HashSet<string> _tags = new(StringComparer.Ordinal);

    public int Count => _tags.Count;

    public bool AddTag(string tag)
    {
        ArgumentException.ThrowIfNullOrEmpty(tag);
        return _tags.Add(tag);
    }

    public bool RemoveTag(string tag) => _tags.Remove(tag);

    /// <summary>Whether the container holds the tag itself or a tag below it.</summary>
    public bool HasTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        foreach (string held in _tags)
        {
            if (held.Length >= tag.Length && held.StartsWith(tag, StringComparison.Ordinal) && (held.Length == tag.Length || held[tag.Length] == '.'))
            {
                return true;
            }
        }

        return false;
    }
}
