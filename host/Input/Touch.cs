namespace Host;

/// <summary>One finger on the screen this frame: position in screen pixels (origin top-left, y down) and its movement since last frame.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
