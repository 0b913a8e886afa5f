/*
 * Makes a Material usable as an exposed parameter; storage and type check come from the generic
 * base.
 */
using Host.Assets;

namespace Weftspan;

[Serializable]
public sealed class MaterialParameter : ExposedParameter<Material>
{
}
