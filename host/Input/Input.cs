/*
 * Forwards static reads to the InputState of the engine that Engine.RequireCurrent returns. The
 * lookup is repeated on every read, so nothing is kept here when the current engine changes.
 */
namespace Host;

/// <summary>
/// Static reads of the current engine's keys and mouse.
/// </summary>
public static class Input
{
    public static Vector2 MousePosition => State.MousePosition;

    public static float MouseWheel => State.MouseWheel;

    public static Vector2 MouseDelta => State.MouseDelta;

    public static int FingerCount => State.FingerCount;

    private static InputState State => Engine.RequireCurrent().Input;

    public static bool IsKeyHeld(Key key) => State.IsKeyHeld(key);

    public static bool WasKeyPressed(Key key) => State.WasKeyPressed(key);

    public static bool WasKeyReleased(Key key) => State.WasKeyReleased(key);

    public static bool IsMouseButtonHeld(MouseButton button) => State.IsMouseButtonHeld(button);

    public static bool WasMouseButtonPressed(MouseButton button) => State.WasMouseButtonPressed(button);

    public static bool WasMouseButtonReleased(MouseButton button) => State.WasMouseButtonReleased(button);

    /// <summary>
    /// Valid indexes run from 0 to FingerCount - 1; others throw ArgumentOutOfRangeException. With
    /// no touches, index 0 is the mouse's finger.
    /// </summary>
    public static Finger GetFinger(int index) => State.GetFinger(index);
}
