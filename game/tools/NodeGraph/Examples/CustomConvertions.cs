using Host;
using Weftspan;

namespace Weftwork.Examples;

// The conversions the examples' ports may be joined by, and the pairs that must never join.
public sealed class CustomConvertions : ITypeAdapter
{
    public static Vector4 ConvertFloatToVector4(float from) => new(from, from, from, from);

    public static float ConvertVector4ToFloat(Vector4 from) => from.X;

    public override IEnumerable<(Type, Type)> GetIncompatibleTypes()
    {
        yield return (typeof(ConditionalLink), typeof(object));
        yield return (typeof(RelayNode.PackedRelayData), typeof(object));
    }
}
