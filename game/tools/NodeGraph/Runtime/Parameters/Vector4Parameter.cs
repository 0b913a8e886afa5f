/*
 * Makes a Vector4 usable as an exposed parameter, relying on the generic base for storage.
 */
using Host;

namespace Weftspan;

[Serializable]
public sealed class Vector4Parameter : ExposedParameter<Vector4>
{
}
