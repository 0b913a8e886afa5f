using Raylib_cs;

namespace Host.Desktop;

/// <summary>
/// The one window of the process. Opening checks for a display first, because the native layer
/// kills the process when there is none. The thread that opens it owns its GL context.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private static bool s_open;

    private DesktopWindow()
    {
    }

    public static int Width => Raylib.GetScreenWidth();

    public static int Height => Raylib.GetScreenHeight();

    /// <summary>True once the user asked to close the window.</summary>
    public static bool CloseRequested => Raylib.WindowShouldClose();

    public static bool IsMinimised => Raylib.IsWindowMinimized();

    public static bool IsFocused => Raylib.IsWindowFocused();

    /// <summary>
    /// Whether frames keep coming while the window is minimised; otherwise the native layer waits
    /// for the window to come back before the frame ends.
    /// </summary>
    public static bool RunsWhileMinimised
    {
        get => Raylib.IsWindowState(ConfigFlags.AlwaysRunWindow);
        set
        {
            if (value)
            {
                Raylib.SetWindowState(ConfigFlags.AlwaysRunWindow);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.AlwaysRunWindow);
            }
        }
    }

    /// <summary>Opens the window; throws <see cref="DisplayUnavailableException"/> when no window can open here.</summary>
    /// <param name="hidden">Opens it unseen, for drawing off screen.</param>
    public static DesktopWindow Open(int width, int height, string title, int targetFrameRate, bool hidden = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (s_open)
        {
            throw new InvalidOperationException("A window is already open.");
        }

        string? problem = DisplayCheck.Problem(out DisplayConnection? check);
        if (problem != null)
        {
            throw new DisplayUnavailableException(problem);
        }

        using (check)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(hidden ? ConfigFlags.HiddenWindow : 0);
            Raylib.InitWindow(width, height, title);
        }

        // Closing a window that never opened calls into a GL context that does not exist and kills the process.
        if (!Raylib.IsWindowReady())
        {
            throw new DisplayUnavailableException($"The window could not be opened on display \"{Environment.GetEnvironmentVariable("DISPLAY")}\" (the window system refused it, or there is no usable OpenGL context).");
        }

        // Escape belongs to the game, not to a built-in quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        SetTargetFrameRate(targetFrameRate);
        s_open = true;
        return new DesktopWindow();
    }

    /// <summary>Frames per second the buffer swap waits for; 0 or less runs unpaced.</summary>
    public static void SetTargetFrameRate(int framesPerSecond) => Raylib.SetTargetFPS(Math.Max(framesPerSecond, 0));

    public void Dispose()
    {
        if (s_open)
        {
            Raylib.CloseWindow();
            s_open = false;
        }
    }
}
