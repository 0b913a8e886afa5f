/*
 * Makes an IntVector3 usable as an exposed parameter, relying on the generic base for storage.
 */
namespace Weftspan;

[Serializable]
public sealed class Vector3IntParameter : ExposedParameter<IntVector3>
{
}
