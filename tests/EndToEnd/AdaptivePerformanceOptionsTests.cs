using System.Globalization;
using System.Text.RegularExpressions;

namespace EndToEnd;

// The developer options' adaptive-performance sub-page driven in the real window: the benchmark, the option list
// scrolled with the wheel, and a resolution scale typed in.
[Collection(VirtualScreenCollection.Name)]
public sealed partial class AdaptivePerformanceOptionsTests : IDisposable
{
    // Window pixels: the options tab, the switches of the two sub-pages, the "测试" button, and the value of
    // "ResolutionScale设置" once the list is scrolled to its end (one wheel notch, 56 pixels with both sub-pages on).
    private static readonly (int X, int Y) OptionsTab = (178, 37);
    private static readonly (int X, int Y) AdaptivePerformanceSwitch = (370, 85);
    private static readonly (int X, int Y) LodSwitch = (370, 107);
    private static readonly (int X, int Y) TestButton = (144, 458);
    private static readonly (int X, int Y) ScrolledTestButton = (50, 400);
    private static readonly (int X, int Y) ScrolledResolutionScale = (370, 469);

    // A spot of the battle's heads-up bar only once the half-size screen is drawn over the whole window: at full
    // size the bar ends well above it.
    private static readonly (int X, int Y) ScaledHudSpot = (1000, 100);

    private readonly string _folder = Directory.CreateTempSubdirectory("adaptive-options-e2e-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_benchmark_scores_real_drawing_the_list_scrolls_and_a_half_scale_screen_fills_the_window_under_the_panel()
    {
        using VirtualScreen screen = VirtualScreen.StartOwn();
        string shot = Path.Combine(_folder, "exit.png");

        LauncherProcess.Result run = LauncherProcess.RunUntilDriven(screen.Display, output => Drive(output, screen.Display), "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Match score = ScoreLine().Match(run.Output);
        Assert.True(score.Success, $"no benchmark score in the log:\n{run.Output}");
        float value = float.Parse(score.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.True(float.IsFinite(value) && value > 0f, $"score {value}");
        Assert.True(int.Parse(score.Groups[2].Value, CultureInfo.InvariantCulture) > 0, score.Value);
        Assert.Contains("Screen 640x360, drawn scaled to the window's 1280x720", run.Output, StringComparison.Ordinal);

        var image = PngImage.Read(shot);
        var hud = image[ScaledHudSpot.X, ScaledHudSpot.Y];
        Assert.True(BattleScreen.IsHudBar(hud), $"the half-size screen does not fill the window: {hud} at {ScaledHudSpot}");
        (byte r, byte g, byte b, _) = image[ScrolledTestButton.X, ScrolledTestButton.Y];
        Assert.True(Math.Abs(r - 64) < 8 && Math.Abs(g - 82) < 8 && Math.Abs(b - 115) < 8, $"no scrolled panel button at {ScrolledTestButton}: ({r}, {g}, {b})");
    }

    [GeneratedRegex(@"性能评分 (\S+) \(TotalDrawTimes (\d+), TotalDrawMilliseconds \d+\)")]
    private static partial Regex ScoreLine();

    // Real key and button presses, each held for a few frames: the window samples input once a frame. Each step that
    // needs the program further on (started, benchmark done, screen scaled) waits for the line that says so.
    private static void Drive(LauncherOutput output, string display)
    {
        string window = XdoTool.Run(display, "search", "--sync", "--name", "Client").Split('\n')[0].Trim();
        output.WaitFor("Status: Client started");
        XdoTool.Run(display, "windowfocus", window, "keydown", "grave", "sleep", "0.15", "keyup", "grave", "sleep", "0.3");
        Click(display, window, OptionsTab);
        Click(display, window, AdaptivePerformanceSwitch);
        Click(display, window, LodSwitch);
        Click(display, window, TestButton);
        output.WaitFor("性能评分 ");
        XdoTool.Run(display, "mousemove", "--window", window, "300", "400", "sleep", "0.2", "click", "5", "sleep", "0.3");
        Click(display, window, ScrolledResolutionScale);
        foreach (string key in new[] { "BackSpace", "0", "period", "5", "Return" })
        {
            XdoTool.Run(display, "keydown", key, "sleep", "0.1", "keyup", key, "sleep", "0.1");
        }

        output.WaitFor("Screen 640x360, drawn scaled");
    }

    private static void Click(string display, string window, (int X, int Y) at) =>
        XdoTool.Run(display, "mousemove", "--window", window, $"{at.X}", $"{at.Y}", "sleep", "0.2", "mousedown", "1", "sleep", "0.15", "mouseup", "1", "sleep", "0.2");
}
