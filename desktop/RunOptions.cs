namespace Host.Desktop;

/// <summary>How long a frame loop runs and which screenshots it writes.</summary>
public sealed class RunOptions
{
    /// <summary>File name of the screenshot taken after the first frames in <see cref="ScreenshotDirectory"/>.</summary>
    public const string FirstFramesShot = "first-frames.png";

    /// <summary>File name of the screenshot taken at exit in <see cref="ScreenshotDirectory"/>.</summary>
    public const string ExitShot = "exit.png";

    /// <summary>Frame after which the first-frames screenshot is taken.</summary>
    public const int FirstFramesShotFrame = 3;

    /// <summary>Frames to run; null runs until the window closes or the application quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Screenshot of the last frame, written at exit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Folder for a screenshot after the first frames and one at exit.</summary>
    public string? ScreenshotDirectory { get; init; }

    public string Title { get; init; } = "Client";

    public string FontPath { get; init; } = FontAtlas.DefaultFontPath;

    /// <summary>Frame rate used when the application leaves it to the platform (-1).</summary>
    public int DefaultFrameRate { get; init; } = 60;

    internal int FrameRate(Engine engine) =>
        engine.Settings.TargetFrameRate > 0 ? engine.Settings.TargetFrameRate : DefaultFrameRate;

    internal bool IsDone(int framesRun, Engine engine, CancellationToken stop) =>
        (Frames is { } frames && framesRun >= frames) || engine.IsQuitRequested || stop.IsCancellationRequested;
}
