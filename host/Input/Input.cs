namespace Host;

// Static reads of the current engine's keys and mouse.
public static class Input
{
    public static Vector2 MousePosition => State.MousePosition;

    public static float MouseWheel => State.MouseWheel;

    public static Vector2 MouseDelta => State.MouseDelta;

    public static int TouchCount => State.TouchCount;

    private static InputState State => Engine.RequireCurrent().Input;

    public static bool GetKey(Key key) => State.IsKeyDown(key);

    public static bool GetKeyDown(Key key) => State.WasKeyPressed(key);

    public static bool GetKeyUp(Key key) => State.WasKeyReleased(key);

    public static bool GetMouseButton(MouseButton button) => State.IsMouseButtonDown(button);

    public static bool GetMouseButtonDown(MouseButton button) => State.WasMouseButtonPressed(button);

    public static bool GetMouseButtonUp(MouseButton button) => State.WasMouseButtonReleased(button);

    public static Touch GetTouch(int index) => State.GetTouch(index);
}
