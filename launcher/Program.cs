using Host;
using Host.Desktop;

namespace Launcher;

public static class Program
{
    public const int BadOptions = 2;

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

        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };

        using var engine = new Engine(new StopwatchClock(), LauncherScene.Settings());
        LauncherScene.Build(engine);
        UIDemo.Show();
        var run = new RunOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotDirectory = options.ScreenshotDirectory,
            Title = "Client",
        };
        if (options.Headless)
        {
            if (options.ScreenshotDirectory != null)
            {
                Log.Info("Launcher", $"Headless: no window, so no screenshots in {options.ScreenshotDirectory}.");
            }

            HeadlessRunner.Run(engine, run, stop.Token);
            return 0;
        }

        try
        {
            return DesktopRunner.Run(engine, run, stop.Token) ? 0 : 1;
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"Launcher: {e.Message}");
            return 1;
        }
    }
}
