using System.Globalization;
using System.Text.RegularExpressions;

namespace EndToEnd;

/// <summary>The real program runs the sample level after start-up and says each second what is alive.</summary>
public sealed partial class LevelRunTests
{
    [Fact]
    public void The_sample_level_starts_its_first_waves_enemies_after_their_start_time_and_the_run_exits_0()
    {
        // 150 frames at 30 a second: five seconds of logic time. The first waves start 2 and 3 seconds in.
        LauncherProcess.Result run = LauncherProcess.Run(display: null, "--headless", "--frames", "150");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("[Level] Level DisasterRoad_Level01 started", run.Output, StringComparison.Ordinal);
        var seconds = StatusLine().Matches(run.Output).ToDictionary(
            m => int.Parse(m.Groups["second"].Value, CultureInfo.InvariantCulture),
            m => int.Parse(m.Groups["enemies"].Value, CultureInfo.InvariantCulture));
        Assert.Equal(0, seconds[1]);
        Assert.True(seconds[4] > 0, run.Output);
        Assert.DoesNotContain("local server thread error", run.Output + run.Errors, StringComparison.Ordinal);
    }

    [GeneratedRegex(@"\[Level\] Level DisasterRoad_Level01 at (?<second>\d+) s: entities \d+ \(enemies (?<enemies>\d+)")]
    private static partial Regex StatusLine();
}
