namespace Host;

/// <summary>
/// Keys and mouse as the backend last wrote them. The backend (or a test) sets what is down before
/// a frame; pressed and released compare with the frame before. Mouse positions are pixels from the
/// top-left corner, y down.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private const int ButtonCount = 3;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _previousKeys = new bool[KeyCount];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _previousButtons = new bool[ButtonCount];
    private readonly List<Finger> _touches = [];
    private Vector2 _previousMousePosition;
    private bool _hasPreviousMouse;

    public Vector2 MousePosition { get; set; }

    // How far the mouse moved since the frame before (zero on the first frame).
    public Vector2 MouseDelta => _hasPreviousMouse ? MousePosition - _previousMousePosition : Vector2.Zero;

    // The fingers are the touches a touch screen reported for this frame; without any they come from
    // the mouse, so code written for fingers runs on a desktop: one finger (id 0) while the left
    // button is held, and in the frame it is released.
    public int FingerCount => _touches.Count > 0 ? _touches.Count : IsMouseButtonHeld(MouseButton.Left) || WasMouseButtonReleased(MouseButton.Left) ? 1 : 0;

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

    // The touches of this frame, in place of the mouse's finger; a touch screen's backend (or a test)
    // sets them before the frame, and they last that frame.
    public void SetTouches(ReadOnlySpan<Finger> touches)
    {
        _touches.Clear();
        foreach (var touch in touches)
        {
            _touches.Add(touch);
        }
    }

    public Finger GetFinger(int index)
    {
        if ((uint)index >= (uint)FingerCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {FingerCount} fingers this frame.");
        }

        if (_touches.Count > 0)
        {
            return _touches[index];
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
        _touches.Clear();
    }
}
