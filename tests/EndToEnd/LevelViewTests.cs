namespace EndToEnd;

/// <summary>The running sample level on screen: its enemies as markers, and the skill buttons of the front member.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class LevelViewTests : IDisposable
{
    // The first skill button's ring has a radius of about 142 round the press.
    private const int RingRadius = 142;

    private readonly string _folder = Directory.CreateTempSubdirectory("level-view-e2e-").FullName;
    private readonly VirtualScreen _screen;

    public LevelViewTests(VirtualScreen screen) => _screen = screen;

    [Fact]
    public void After_the_first_waves_start_time_its_enemies_are_on_screen_as_enemy_markers()
    {
        // 150 frames at 30 a second: five seconds, the first waves start 2 and 3 seconds in. The first frames come
        // before the level has started.
        LauncherProcess.Result run = LauncherProcess.Run(_screen.Display, "--frames", "150", "--screenshot-dir", _folder);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Equal(0, EnemyPixels(PngImage.Read(Path.Combine(_folder, "first-frames.png"))));
        int enemy = EnemyPixels(PngImage.Read(Path.Combine(_folder, "exit.png")));
        Assert.True(enemy > 300, $"{enemy} pixels of enemy markers on screen\n{run.Output}");
    }

    [Fact]
    public void Pressing_and_dragging_the_first_skill_button_shows_its_aiming_ring_around_the_press()
    {
        using VirtualScreen screen = VirtualScreen.StartOwn();
        string shot = Path.Combine(_folder, "aiming.png");

        // Stopped while the button is still held, so the exit screenshot shows the ring.
        LauncherProcess.Result run = LauncherProcess.RunUntilDriven(screen.Display, output => BattleScreen.HoldFirstSkillButton(output, screen.Display, dragSteps: 5), "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var image = PngImage.Read(shot);
        var (x, y) = BattleScreen.FirstSkillButton;
        int lit = 0;
        for (int degrees = 0; degrees < 360; degrees += 5)
        {
            double a = degrees * Math.PI / 180.0;
            if (IsRingWhite(image, x + (int)Math.Round(RingRadius * Math.Cos(a)), y + (int)Math.Round(RingRadius * Math.Sin(a))))
            {
                lit++;
            }
        }

        Assert.True(lit >= 60, $"only {lit} of 72 points round the press are on the ring\n{run.Output}");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The enemy marker's colour (242, 77, 64).
    private static int EnemyPixels(PngImage image)
    {
        int count = 0;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                (byte r, byte g, byte b, _) = image[x, y];
                if (Math.Abs(r - 242) < 10 && Math.Abs(g - 77) < 10 && Math.Abs(b - 64) < 10)
                {
                    count++;
                }
            }
        }

        return count;
    }

    // The ring is nearly white; within a pixel either way of the radius, since its edge is soft.
    private static bool IsRingWhite(PngImage image, int x, int y)
    {
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                (byte r, byte g, byte b, _) = image[x + dx, y + dy];
                if (r > 215 && g > 215 && b > 215)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
