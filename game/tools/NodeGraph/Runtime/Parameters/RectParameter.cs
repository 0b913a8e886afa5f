/*
 * Makes a Rect usable as an exposed parameter, relying on the generic base for storage.
 */
using Host;

namespace Weftspan;

[Serializable]
public sealed class RectParameter : ExposedParameter<Rect>
{
}
