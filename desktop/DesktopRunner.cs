using Host.Drawing;
using Raylib_cs;

namespace Host.Desktop;

/// <summary>
/// Runs the host's frame loop in a window: each frame it reads keys and mouse into the engine's
/// input, tells the engine when the window goes to the background or comes back (pause and
/// resume), steps the engine (which draws through the window's backend) and swaps at the target
/// frame rate. Runs on the thread that created the engine.
/// </summary>
public static class DesktopRunner
{
    private const string Channel = "Desktop";

    /// <summary>
    /// Runs until the frames are done, the window closes, the application quits or
    /// <paramref name="stop"/> fires. False when a screenshot could not be written. Throws
    /// <see cref="DisplayUnavailableException"/> when no window can open here.
    /// </summary>
    public static bool Run(Engine engine, RunOptions options, CancellationToken stop = default)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        int frameRate = options.FrameRate(engine);

        // The font file is read while the window opens: the native layer keeps this thread busy meanwhile.
        Task<byte[]?> font = Task.Run(() => LoadFont(options.FontPath));
        using DesktopWindow window = DesktopWindow.Open(engine.ScreenWidth, engine.ScreenHeight, options.Title, frameRate);
        using var backend = new RaylibRenderBackend(new FontAtlas(font.GetAwaiter().GetResult()));
        IRenderBackend? previous = engine.RenderBackend;
        engine.RenderBackend = backend;
        engine.SetScreenSize(DesktopWindow.Width, DesktopWindow.Height);
        engine.SetDisplaySize(DesktopWindow.Width, DesktopWindow.Height);
        bool shotsWritten = true;
        var pause = new PauseTracker();
        try
        {
            options.BeforeFirstFrame?.Invoke();
            var end = new RunEnd(options, engine, stop);
            (int, int) screen = (engine.ScreenWidth, engine.ScreenHeight);
            int frames = 0;
            while (!end.IsDone(frames) && !DesktopWindow.CloseRequested)
            {
                if (options.FrameRate(engine) != frameRate)
                {
                    frameRate = options.FrameRate(engine);
                    DesktopWindow.SetTargetFrameRate(frameRate);
                }

                // Running in the background means frames keep coming while minimised, too.
                if (DesktopWindow.RunsWhileMinimised != engine.Settings.RunInBackground)
                {
                    DesktopWindow.RunsWhileMinimised = engine.Settings.RunInBackground;
                }

                FollowScreenSize(engine, ref screen);
                RaylibInputReader.Read(engine.Input);
                TrackPause(engine, pause);
                Raylib.BeginDrawing();
                engine.Step();
                frames++;
                if (frames == 1)
                {
                    Log.Info(Channel, $"Window {DesktopWindow.Width}x{DesktopWindow.Height}: first frame after {StartupTimer.MillisecondsSinceProcessStart():F0} ms");
                }

                if (frames == RunOptions.FirstFramesShotFrame && options.ScreenshotDirectory is { } folder)
                {
                    shotsWritten &= TryWrite(Path.Combine(folder, RunOptions.FirstFramesShot));
                }

                Raylib.EndDrawing();
            }

            shotsWritten &= WriteExitShots(engine, backend, options);
        }
        finally
        {
            engine.RenderBackend = previous;
        }

        return shotsWritten;
    }

    // The screen (a resolution scale may shrink it) is drawn scaled to fill the window, so the mouse is read in
    // screen pixels: the game's hit tests and drags stay where the pointer is.
    private static void FollowScreenSize(Engine engine, ref (int Width, int Height) screen)
    {
        if (screen == (engine.ScreenWidth, engine.ScreenHeight))
        {
            return;
        }

        screen = (engine.ScreenWidth, engine.ScreenHeight);
        Raylib.SetMouseScale((float)screen.Width / engine.DisplayWidth, (float)screen.Height / engine.DisplayHeight);
        Log.Info(Channel, $"Screen {screen.Width}x{screen.Height}, drawn scaled to the window's {engine.DisplayWidth}x{engine.DisplayHeight}");
    }

    private static void TrackPause(Engine engine, PauseTracker tracker)
    {
        bool minimised = DesktopWindow.IsMinimised;
        if (tracker.Sample(minimised, DesktopWindow.IsFocused) is not { } paused)
        {
            return;
        }

        Log.Info(Channel, paused
            ? (minimised ? "Window minimised: application paused" : "Window lost focus: application paused")
            : "Window back in front: application resumed");
        engine.SetPaused(paused);
    }

    private static byte[]? LoadFont(string path)
    {
        try
        {
            byte[]? face = FontAtlas.ReadFace(path);
            if (face == null)
            {
                Log.Warning(Channel, $"Font {path} is missing (Debian package fonts-wqy-microhei); Chinese text will not show.");
            }

            return face;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning(Channel, $"Font {path} cannot be read ({e.Message}); Chinese text will not show.");
            return null;
        }
    }

    // The window shows the last frame's drawing; it is drawn once more so the shot reads a
    // complete back buffer, whichever way the loop ended.
    private static bool WriteExitShots(Engine engine, RaylibRenderBackend backend, RunOptions options)
    {
        if (options.ScreenshotPath == null && options.ScreenshotDirectory == null)
        {
            return true;
        }

        Raylib.BeginDrawing();
        backend.Render(engine.DescribedFrame());
        bool written = true;
        if (options.ScreenshotDirectory is { } folder)
        {
            written &= TryWrite(Path.Combine(folder, RunOptions.ExitShot));
        }

        if (options.ScreenshotPath is { } path)
        {
            written &= TryWrite(path);
        }

        Raylib.EndDrawing();
        return written;
    }

    private static bool TryWrite(string path)
    {
        try
        {
            Log.Info(Channel, $"Screenshot written to {ScreenshotWriter.Write(path)}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Channel, e.Message);
            return false;
        }
    }
}
