using System.Numerics;

namespace Game.Gameplay.DisasterRoad.Areas;

/// <summary>
/// Root of "AreaSamplePosData.json": a grid of sample points over the level's walkable ground, one point every
/// <see cref="SampleInterval"/> units from <see cref="NavMeshMinPos"/> to <see cref="NavMeshMaxPos"/> on x and z,
/// and for each area the points that lie in it.
/// </summary>
public sealed class AreaSamplePosData
{
    public float SampleInterval { get; set; }

    public Vector3 NavMeshMinPos { get; set; }

    public Vector3 NavMeshMaxPos { get; set; }

    public Dictionary<string, AreaSamplePos> AreaSamplePosMap { get; set; } = [];
}
