using Host;

namespace Game.Tools.NodeGraph.Samples.Values;

// Where a ray met a surface, as the editor test nodes show one.
[Serializable]
public struct RayHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
}
