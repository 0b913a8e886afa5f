/*
 * Keys levels and groups by category; an unset 0 matches neither member.
 */
namespace Game.Render;

public enum LodCategory
{
    Model = 1,
    Effect = 2,
}
