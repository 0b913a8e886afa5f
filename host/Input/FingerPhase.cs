/*
 * Stage of a finger's contact in one frame; when no touches are set, InputState.GetFinger derives
 * it from the left mouse button and mouse movement.
 */
namespace Host;

public enum FingerPhase
{
    Down = 0,
    Moving = 1,
    Held = 2,
    Up = 3,
    Cancelled = 4,
}
