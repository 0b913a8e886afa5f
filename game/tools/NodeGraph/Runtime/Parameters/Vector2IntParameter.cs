/*
 * Makes an IntVector2 usable as an exposed parameter, relying on the generic base for storage.
 */
namespace Weftspan;

[Serializable]
public sealed class Vector2IntParameter : ExposedParameter<IntVector2>
{
}
