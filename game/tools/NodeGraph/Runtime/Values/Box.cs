using Host;

namespace Weftspan;

// An axis-aligned box by centre and extents; parameters and the editor test nodes hold one.
[Serializable]
public struct Box
{
    public Vector3 center;
    public Vector3 extents;
}
