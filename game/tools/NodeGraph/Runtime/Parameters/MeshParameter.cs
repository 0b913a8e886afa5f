/*
 * Makes a Mesh usable as an exposed parameter; storage and type check come from the generic base.
 */
using Host.Rendering;

namespace Weftspan;

[Serializable]
public sealed class MeshParameter : ExposedParameter<Mesh>
{
}
