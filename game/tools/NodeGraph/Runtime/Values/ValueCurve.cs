namespace Weftspan;

// An animation curve as its key times and values; parameters and the editor test nodes hold one.
[Serializable]
public sealed class ValueCurve
{
    public List<float> times = [];
    public List<float> values = [];
}
