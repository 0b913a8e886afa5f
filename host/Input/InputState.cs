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
    private Vector2 _previousMousePosition;
    private bool _hasPreviousMouse;

    public Vector2 MousePosition { get; set; }

    // How far the mouse moved since the frame before (zero on the first frame).
    public Vector2 MouseDelta => _hasPreviousMouse ? MousePosition - _previousMousePosition : Vector2.Zero;

    // Fingers come from the mouse, so code written for fingers runs on a desktop: one finger (id 0)
    // while the left button is held, and in the frame it is released.
    public int FingerCount => IsMouseButtonHeld(MouseButton.Left) || WasMouseButtonReleased(MouseButton.Left) ? 1 : 0;

    // Wheel movement during this frame, positive away from the user.
    public float MouseWheel { get; set; }

    public void SetKey(Key key, bool down) => _keys[(int)key] = down;

    public void SetMouseButton(MouseButton button, bool down) => _buttons[(int)button] = down;

    public bool IsKeyHeld(Key key) => _keys[(int)key];

    public bool WasKeyPressed(Key key) => _keys[(int)key] && !_previousKeys[(int)key];

    public bool WasKeyReleased(Key key) => !_keys[(int)key] && _previousKeys[(int)key];

    public bool IsMouseButtonHeld(MouseButton button) => _buttons[(int)button];

    public bool WasMouseButtonPressed(MouseButton button) => _buttons[(int)button] && !_previousButtons[(int)button];

    public bool WasMouseButtonReleased(MouseButton button) => !_buttons[(int)button] && _previousButtons[(int)button];

    public Finger GetFinger(int index)
    {
        if ((uint)index >= (uint)FingerCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {FingerCount} fingers this frame.");
        }

        FingerPhase phase;
        if (WasMouseButtonPressed(MouseButton.Left))
        {
            phase = FingerPhase.Down;
        }
        else if (WasMouseButtonReleased(MouseButton.Left))
        {
            phase = FingerPhase.Up;
        }
        else
        {
            phase = MouseDelta == Vector2.Zero ? FingerPhase.Held : FingerPhase.Moving;
        }

        return new Finger(0, MousePosition, phase == FingerPhase.Down ? Vector2.Zero : MouseDelta, phase);
    }

    // Called by the frame loop after a frame: this frame's state becomes the previous one.
    internal void EndFrame()
    {
        Array.Copy(_keys, _previousKeys, KeyCount);
        Array.Copy(_buttons, _previousButtons, ButtonCount);
        _previousMousePosition = MousePosition;
        _hasPreviousMouse = true;
        MouseWheel = 0f;
    }
}
