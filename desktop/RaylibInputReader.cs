/*
 * Feeds the engine's input state from the window, using a key table built once when the type is
 * initialised. DesktopRunner calls Read before each engine step, after it has adjusted the mouse
 * scale, so the step sees this frame's values. Keys and buttons are passed on as held or not held,
 * without working out presses or releases here.
 */
using Raylib_cs;

namespace Host.Desktop;

/// <summary>Copies the window's keys and mouse into the host's input state, once per frame.</summary>
public static class RaylibInputReader
{
    private static readonly (Key Host, KeyboardKey Window)[] Keys = BuildKeyMap();

    /// <summary>Key pairs, for checking the map.</summary>
    public static ReadOnlySpan<(Key Host, KeyboardKey Window)> KeyMap => Keys;

    public static void Read(InputState input)
    {
        foreach ((Key host, KeyboardKey window) in Keys)
        {
            // Written for keys that are up as well, so a release reaches the host.
            input.SetKey(host, Raylib.IsKeyDown(window));
        }

        // Raylib applies the scale set by DesktopRunner: with a screen 640 wide on a 1280 display,
        // a pointer at 1000 reads as 500.
        System.Numerics.Vector2 mouse = Raylib.GetMousePosition();
        input.MousePosition = new Vector2(mouse.X, mouse.Y);
        input.MouseWheel = Raylib.GetMouseWheelMove();
        input.SetMouseButton(MouseButton.Left, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        input.SetMouseButton(MouseButton.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        input.SetMouseButton(MouseButton.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        // Relies on both enums numbering A to Z consecutively: i = 3 pairs D with D.
        for (int i = 0; i < 26; i++)
        {
            map.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (int i = 0; i < 10; i++)
        {
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }

        for (int i = 0; i < 12; i++)
        {
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        // Paired by hand, as names can differ (Equals and Equal, Backquote and Grave); Read skips
        // any key missing from the map.
        map.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Backquote, KeyboardKey.Grave),
            (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash),
            (Key.Semicolon, KeyboardKey.Semicolon), (Key.Apostrophe, KeyboardKey.Apostrophe),
            (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket),
            (Key.Backslash, KeyboardKey.Backslash),
        ]);
        return [.. map];
    }
}
