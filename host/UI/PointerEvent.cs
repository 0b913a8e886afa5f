namespace Host.UI;

/// <summary>
/// What a pointer receiver is told: where the pointer is on the screen (pixels, origin top-left, y down),
/// how far it moved since the last frame, which pointer it is and which button it pressed.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, int PointerId, PointerButton Button)
{
    /// <summary>Where the pointer went down; the drag threshold is measured from here.</summary>
    public Vector2 PressPosition { get; init; }
}
