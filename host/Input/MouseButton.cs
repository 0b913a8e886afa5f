namespace Host;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
