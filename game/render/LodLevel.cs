/*
 * Level-of-detail steps; None, the default value, selects no entry list.
 */
namespace Game.Render;

public enum LodLevel
{
    None = 0,
    Low = 1,
    Medium = 2,
    High = 3,
}
