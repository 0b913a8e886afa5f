/*
 * Device rating in five steps; an unset 0 is none of them.
 */
namespace Game.Render;

public enum DeviceQuality
{
    VeryLow = 1,
    Low = 2,
    Medium = 3,
    High = 4,
    VeryHigh = 5,
}
