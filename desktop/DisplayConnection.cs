using System.Runtime.InteropServices;

namespace Host.Desktop;

/// <summary>
/// A connection to the X display, held by the display check until the window has connected too. An X server
/// resets when its last client leaves and refuses connections while it does, so letting the check's connection go
/// first would, now and then, leave the window no display to open on; the native layer then kills the process.
/// </summary>
public sealed unsafe class DisplayConnection : IDisposable
{
    private readonly IntPtr _x11;
    private IntPtr _display;

    private DisplayConnection(IntPtr x11, IntPtr display)
    {
        _x11 = x11;
        _display = display;
    }

    /// <summary>Connects to the display in DISPLAY through the loaded libX11, which it then owns; null when refused.</summary>
    internal static DisplayConnection? Open(IntPtr x11)
    {
        var open = (delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        IntPtr display = open(null);
        return display == IntPtr.Zero ? null : new DisplayConnection(x11, display);
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero)
        {
            return;
        }

        var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(_x11, "XCloseDisplay");
        _ = close(_display);
        _display = IntPtr.Zero;
        NativeLibrary.Free(_x11);
    }
}
