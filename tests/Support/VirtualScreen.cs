using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tests.Support;

/// <summary>
/// The X display the tests open windows on: the one in DISPLAY (./test runs under xvfb-run), or
/// a virtual screen of its own when there is none (or when asked with StartOwn).
/// </summary>
public sealed partial class VirtualScreen : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly Process? _server;
    private IntPtr _connection;

    public VirtualScreen()
        : this(own: false)
    {
    }

    private VirtualScreen(bool own)
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!own && !string.IsNullOrWhiteSpace(display))
        {
            // A server started without -noreset resets when its last client leaves and refuses connections while it
            // does: staying connected keeps it up between the windows that the tests open and close on it.
            Display = display;
            _connection = XOpenDisplay(display);
            if (_connection == IntPtr.Zero)
            {
                throw new InvalidOperationException($"Cannot connect to the X display \"{display}\" given in DISPLAY.");
            }

            return;
        }

        // -displayfd prints the display number once the server accepts connections. -noreset: by default the
        // server resets when its last client leaves and refuses connections meanwhile, so a window opening just
        // after a probe, an xdotool call or another run let go would now and then find no display.
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp", "-noreset" })
        {
            start.ArgumentList.Add(arg);
        }

        _server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        Task<string?> line = _server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not report a display within 15 s (is the xvfb package installed?).");
        }

        Display = ":" + line.Result.Trim();
    }

    public string Display { get; }

    /// <summary>A screen of its own even when DISPLAY is set, so no other test's window can cover ours.</summary>
    public static VirtualScreen StartOwn() => new(own: true);

    public void Dispose()
    {
        if (_connection != IntPtr.Zero)
        {
            _ = XCloseDisplay(_connection);
            _connection = IntPtr.Zero;
        }

        if (_server is { HasExited: false })
        {
            _server.Kill(entireProcessTree: true);
            _server.WaitForExit(5000);
        }

        _server?.Dispose();
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
