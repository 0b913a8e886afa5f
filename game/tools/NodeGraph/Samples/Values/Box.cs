using Host;

namespace Weftwork.Samples.Values;

// An axis-aligned box by centre and extents, as the editor test nodes show one.
[Serializable]
public struct Box
{
    public Vector3 center;
    public Vector3 extents;
}
