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

    /// <summary>
    /// Keeps the run going past its <see cref="Frames"/> while it answers true (work the run must not cut off,
    /// such as a start-up still in progress), for at most <see cref="HoldLimit"/> after the frames are done.
    /// A quit, a closed window or a stop still end the run at once.
    /// </summary>
    public Func<bool>? HoldWhile { get; init; }

    public TimeSpan HoldLimit { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Runs once on the loop's thread before the first frame, once the window (if any) is open: work that needs no
    /// window, such as filling the first scene, then does not delay the window's opening.
    /// </summary>
    public Action? BeforeFirstFrame { get; init; }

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
}
