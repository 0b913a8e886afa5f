using Host;
using Host.Assets;

namespace Game.View;

/// <summary>
/// How a view template looks from above: its sprite, tinted, over a footprint of <see cref="Size"/> world units
/// (x along the world's x, y along its z) before the entity's own scale. Without a sprite the template asks for the
/// marker of its kind at that size. Only read from templates; it draws nothing itself.
/// </summary>
public sealed class WorldSprite : ScriptComponent
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public Vector2 Size = Vector2.One;
}
