using System.Runtime.InteropServices;

namespace Host.Desktop;

/// <summary>
/// Finds out whether a window can be opened. The native window layer kills the process (no
/// exception) when there is no display or no GL driver, so this asks first.
/// </summary>
public static class DisplayCheck
{
    /// <summary>
    /// Null when a window can open, with <paramref name="connection"/> open to the display (none where there is no
    /// X display to hold): keep it until the window is open. Otherwise a message saying what is missing and what to do.
    /// </summary>
    public static string? Problem(out DisplayConnection? connection)
    {
        connection = null;
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return "No display: DISPLAY is not set, so no window can open. "
                + "Run under a virtual screen (xvfb-run -a -s \"-screen 0 1280x720x24\" ...), or pass --headless.";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11))
        {
            return "No window system library: libX11.so.6 is missing (Debian package libx11-6).";
        }

        DisplayConnection? open = DisplayConnection.Open(x11);
        if (open == null)
        {
            NativeLibrary.Free(x11);
            return $"No display: cannot connect to the X display \"{display}\". "
                + "Start it (for example Xvfb), fix DISPLAY, or pass --headless.";
        }

        if (!NativeLibrary.TryLoad("libGL.so.1", out IntPtr gl))
        {
            open.Dispose();
            return "No OpenGL driver: libGL.so.1 is missing (Debian package libgl1).";
        }

        NativeLibrary.Free(gl);
        connection = open;
        return null;
    }
}
