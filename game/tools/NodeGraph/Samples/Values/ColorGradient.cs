using Host;

namespace Weftwork.Samples.Values;

// A colour gradient as its keys, as the editor test nodes show one.
[Serializable]
public sealed class ColorGradient
{
    public List<float> times = [];
    public List<Color> colors = [];
}
