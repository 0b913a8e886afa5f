/*
 * Pairs a node with the names of its fields to rebuild and gives the pair value equality. Nodes
 * are compared by reference, names ordinally and in order, so [a, b] and [b, a] are different
 * steps.
 */
namespace Weftspan;

// One step of the port-update propagation: rebuild these fields of this node.
public readonly struct PortUpdate : IEquatable<PortUpdate>
{
    public PortUpdate(List<string> fieldNames, BaseNode node)
    {
        this.fieldNames = fieldNames;
        this.node = node;
    }

    public List<string> fieldNames { get; }

    public BaseNode node { get; }

    public bool Equals(PortUpdate other) =>
        ReferenceEquals(node, other.node) && fieldNames.SequenceEqual(other.fieldNames, StringComparer.Ordinal);

    public override bool Equals(object? obj) => obj is PortUpdate other && Equals(other);

    /// <summary>
    /// Adds the names in list order to agree with Equals. The list is held by reference, so
    /// altering it later changes the hash.
    /// </summary>
    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(node);
        foreach (var name in fieldNames)
        {
            hash.Add(name, StringComparer.Ordinal);
        }
        return hash.ToHashCode();
    }

    public static bool operator ==(PortUpdate left, PortUpdate right) => left.Equals(right);

    public static bool operator !=(PortUpdate left, PortUpdate right) => !left.Equals(right);
}
