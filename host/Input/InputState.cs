namespace Host;

// Keys and mouse as the backend last wrote them. The backend (or a test) sets what is down before
// a frame; pressed and released compare with the frame before. Mouse positions are pixels from the
// top-left corner, y down.
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private const int ButtonCount = 3;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _previousKeys = new bool[KeyCount];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _previousButtons = new bool[ButtonCount];

    public Vector2 MousePosition { get; set; }

    // Wheel movement during this frame, positive away from the user.
    public float MouseWheel { get; set; }

    public void SetKey(Key key, bool down) => _keys[(int)key] = down;

    public void SetMouseButton(MouseButton button, bool down) => _buttons[(int)button] = down;

    public bool IsKeyDown(Key key) => _keys[(int)key];

    public bool WasKeyPressed(Key key) => _keys[(int)key] && !_previousKeys[(int)key];

    public bool WasKeyReleased(Key key) => !_keys[(int)key] && _previousKeys[(int)key];

    public bool IsMouseButtonDown(MouseButton button) => _buttons[(int)button];

    public bool WasMouseButtonPressed(MouseButton button) => _buttons[(int)button] && !_previousButtons[(int)button];

    public bool WasMouseButtonReleased(MouseButton button) => !_buttons[(int)button] && _previousButtons[(int)button];

    // Called by the frame loop after a frame: this frame's state becomes the previous one.
    internal void EndFrame()
    {
        Array.Copy(_keys, _previousKeys, KeyCount);
        Array.Copy(_buttons, _previousButtons, ButtonCount);
        MouseWheel = 0f;
    }
}
