namespace Host;

/// <summary>One finger on the screen this frame: position in screen pixels (origin top-left, y down) and its movement since last frame.</summary>
public readonly record struct Finger(int Id, Vector2 Position, Vector2 Movement, FingerPhase Phase);
