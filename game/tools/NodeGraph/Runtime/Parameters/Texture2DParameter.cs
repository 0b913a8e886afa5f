/*
 * Makes a Sprite, despite the class name, usable as an exposed parameter through the generic base.
 */
using Host.Assets;

namespace Weftspan;

[Serializable]
public sealed class Texture2DParameter : ExposedParameter<Sprite>
{
}
