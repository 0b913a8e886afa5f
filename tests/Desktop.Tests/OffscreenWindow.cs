using EndToEnd;
using Host.Desktop;

namespace Desktop.Tests;

/// <summary>A hidden window on a virtual screen, for tests that need a GL context in this process.</summary>
public sealed class OffscreenWindow : IDisposable
{
    private readonly VirtualScreen _screen = new();
    private readonly DesktopWindow _window;

    public OffscreenWindow()
    {
        NativeEnvironment.Set("DISPLAY", _screen.Display);
        _window = DesktopWindow.Open(320, 180, "Desktop.Tests", 0, hidden: true);
    }

    public void Dispose()
    {
        _window.Dispose();
        _screen.Dispose();
    }
}
