using System.Numerics;

namespace Gameplay.Server.DisasterRoad;

/// <summary>One spawn point of a refresh wave.</summary>
public sealed class RefreshPoint
{
    public int EnemyId { get; set; }

    /// <summary>Enemies per repetition: the first at once, the others <see cref="Interval"/> seconds apart.</summary>
    public int Count { get; set; }

    public float Interval { get; set; }

    /// <summary>Carried in the file; the refresh does not read it.</summary>
    public bool IsGameplayObject { get; set; }

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; }
}
