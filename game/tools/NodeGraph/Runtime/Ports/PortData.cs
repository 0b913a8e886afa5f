/*
 * Holds a port's description in plain mutable fields and compares two descriptions by value.
 * CopyFrom and Equals cover the same fields, so a new field must be added to both.
 */
namespace Weftspan;

// Description of one port: the default port of a field has no identifier; a custom port
// behaviour yields one per port it wants, keyed by identifier.
public sealed class PortData : IEquatable<PortData>
{
    /// <summary>
    /// Null and empty count as the same identifier when an edge is matched to a port
    /// (NodePortContainer.SameIdentifier), but Equals below tells them apart.
    /// </summary>
    public string? identifier;
    public string? displayName;
    public Type? displayType;
    public bool acceptMultipleEdges;
    public int sizeInPixel;
    public string? tooltip;
    public bool vertical;
    public bool showPortIcon = true;
    public string? portIconName;

    /// <summary>
    /// Overwrites this object in place: NodePort.portData has no setter, so a port takes a new
    /// description this way.
    /// </summary>
    public void CopyFrom(PortData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        identifier = other.identifier;
        displayName = other.displayName;
        displayType = other.displayType;
        acceptMultipleEdges = other.acceptMultipleEdges;
        sizeInPixel = other.sizeInPixel;
        tooltip = other.tooltip;
        vertical = other.vertical;
        showPortIcon = other.showPortIcon;
        portIconName = other.portIconName;
    }

    public bool Equals(PortData? other) =>
        other is not null
        && identifier == other.identifier
        && displayName == other.displayName
        && displayType == other.displayType
        && acceptMultipleEdges == other.acceptMultipleEdges
        && sizeInPixel == other.sizeInPixel
        && tooltip == other.tooltip
        && vertical == other.vertical
        && showPortIcon == other.showPortIcon
        && portIconName == other.portIconName;

    public override bool Equals(object? obj) => obj is PortData other && Equals(other);

    /// <summary>
    /// Hashes fewer fields than Equals compares, which keeps the contract: descriptions differing
    /// only in tooltip merely collide. Changing a hashed field while the object is a key in a hash
    /// table makes it unfindable there.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(identifier, displayName, displayType, acceptMultipleEdges, sizeInPixel);
}
