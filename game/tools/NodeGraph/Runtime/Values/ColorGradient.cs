using Host;

namespace Weftspan;

// A colour gradient as its keys; parameters and the editor test nodes hold one.
[Serializable]
public sealed class ColorGradient
{
    public List<float> times = [];
    public List<Color> colors = [];
}
