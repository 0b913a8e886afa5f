namespace Weftwork.Samples.Values;

// An animation curve as its key times and values, as the editor test nodes show one.
[Serializable]
public sealed class ValueCurve
{
    public List<float> times = [];
    public List<float> values = [];
}
