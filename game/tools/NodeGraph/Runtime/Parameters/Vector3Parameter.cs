/*
 * Makes a Vector3 usable as an exposed parameter, relying on the generic base for storage.
 */
using Host;

namespace Weftspan;

[Serializable]
public sealed class Vector3Parameter : ExposedParameter<Vector3>
{
}
