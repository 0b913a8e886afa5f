namespace Host;

/// <summary>
/// Mouse buttons as the backend reports them.
/// </summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
