/*
 * Makes a RenderImage usable as an exposed parameter, relying on the generic base for storage.
 */
using Host.Rendering;

namespace Weftspan;

[Serializable]
public sealed class RenderTextureParameter : ExposedParameter<RenderImage>
{
}
