namespace Host;

// Mouse buttons as the backend reports them.
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
