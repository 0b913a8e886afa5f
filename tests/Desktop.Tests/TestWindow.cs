using Host.Desktop;

namespace Desktop.Tests;

/// <summary>
/// The process's one window, for tests that need a GL context or real input. It lives on a virtual
/// screen of its own, where no other test's window can cover it, and is shown (not hidden) so that
/// injected input reaches it.
/// </summary>
public sealed class TestWindow : IDisposable
{
    public const string Title = "Desktop.Tests window";
    public const int Width = 320;
    public const int Height = 180;

    private readonly VirtualScreen _screen = VirtualScreen.StartOwn();
    private readonly DesktopWindow _window;

    public TestWindow()
    {
        NativeEnvironment.Set("DISPLAY", _screen.Display);
        _window = DesktopWindow.Open(Width, Height, Title, 0);
    }

    public string Display => _screen.Display;

    public void Dispose()
    {
        _window.Dispose();
        _screen.Dispose();
    }
}
