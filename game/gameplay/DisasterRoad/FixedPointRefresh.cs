namespace Gameplay.Server.DisasterRoad;

/// <summary>One fixed-point refresh group, as "FixPointRefreshEnemy.json" holds it.</summary>
public sealed class FixedPointRefresh
{
    public FixPointRefreshType RefreshType { get; set; }

    /// <summary>The area the group belongs to.</summary>
    public string AssociateAreaName { get; set; } = string.Empty;

    /// <summary>The group's id, unique within the file.</summary>
    public int UniqueId { get; set; }

    /// <summary>The waves in the order in which they run; a group without waves is not created.</summary>
    public RefreshWaveConfig[]? Waves { get; set; }
}
