using Host;

namespace Gameplay.Refresh;

/// <summary>Sampled valid enemy-spawn positions on a grid, an authoring asset; the running game reads its own "AreaSamplePosData.json".</summary>
public sealed class RandomRefreshSamplePosData : EngineObject
{
    public Vector3 MinPos;
    public Vector3 MaxPos;
    public (int X, int Y) InnerRect;
    public (int X, int Y) OuterRect;
    public int MaxSampleCountPerPoint;
    public float SampleInterval;
    public int XAxisSampleCount;
    public int ZAxisSampleCount;

    /// <summary>The samples of each grid cell, by cell (x, z).</summary>
    public Dictionary<(int X, int Z), ValidPosCollect> ValidPosCollectMap = [];
}
