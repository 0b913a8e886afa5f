using System.Runtime.InteropServices;
using Host;
using Host.Assets;
using Host.Desktop;

namespace Launcher;

public static class Program
{
    public const int BadOptions = 2;

    public const int Failed = 1;

    private static int Main(string[] args)
    {
        if (!LaunchOptions.TryParse(args, out LaunchOptions options, out string error))
        {
            Console.Error.WriteLine($"Launcher: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return BadOptions;
        }

        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        // Ctrl+C and a polite kill end the loop normally, so the exit screenshot is still written.
        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        if (options.ContentDirectory is { } content)
        {
            ContentFolder.Root = content;
        }

        LauncherScene.RegisterComponentTypes();
        StartupWarmUp.Begin(options.Level);
        EngineSettings settings = LauncherScene.Settings();
        if (options.DataDirectory is { } data)
        {
            settings.PersistentFolder = data;
        }

        using var engine = new Engine(new StopwatchClock(), settings);
        StartupDriver? startup = null;
        var run = new RunOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotDirectory = options.ScreenshotDirectory,
            Title = "Client",
            BeforeFirstFrame = () => startup = BuildScene(engine, options),
            HoldWhile = () => startup is { IsFinished: false },
            HoldLimit = LaunchOptions.StartupWait,
        };
        if (options.Headless)
        {
            if (options.ScreenshotDirectory != null)
            {
                Log.Info("Launcher", $"Headless: no window, so no screenshots in {options.ScreenshotDirectory}.");
            }

            HeadlessRunner.Run(engine, run, stop.Token);
            return ExitCode(startup!, shotsWritten: true, Console.Error);
        }

        try
        {
            bool shotsWritten = DesktopRunner.Run(engine, run, stop.Token);
            return ExitCode(startup!, shotsWritten, Console.Error);
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"Launcher: {e.Message}");
            return Failed;
        }

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Cancel();
        }
    }

    // The runners build the scene once the window is open, so that it opens while pool threads warm up start-up.
    private static StartupDriver BuildScene(Engine engine, LaunchOptions options)
    {
        StartupDriver startup = LauncherScene.Build(engine, quitOnFailure: options.Headless, options.AssetUpdate, options.Level);
        if (options.Level is null)
        {
            // Only without a level: the demo would lie over it.
            UIDemo.Show();
        }

        return startup;
    }

    /// <summary>
    /// 0 when start-up succeeded, the level (if one was chosen) started and did not end with an error, and every
    /// screenshot was written; 1 otherwise, also when the run ended before start-up succeeded or failed, which is
    /// then said on <paramref name="errors"/>.
    /// </summary>
    public static int ExitCode(StartupDriver startup, bool shotsWritten, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(startup);
        ArgumentNullException.ThrowIfNull(errors);
        if (!startup.IsFinished)
        {
            errors.WriteLine($"Launcher: {StartupDriver.UnfinishedText}: the run ended before start-up succeeded or failed.");
            return Failed;
        }

        return shotsWritten && startup.Failure is null && startup.RunningLevel?.Failure is null ? 0 : Failed;
    }
}
