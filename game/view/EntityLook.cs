using Host;
using Host.Assets;

namespace Game.View;

/// <summary>What the level view draws for an entity: a sprite, or without one the marker of its kind, over a footprint in world units.</summary>
public readonly record struct EntityLook(Sprite? Sprite, Color Color, float Width, float Depth);
