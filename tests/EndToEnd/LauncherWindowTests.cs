/*
 * Starts the launcher through LauncherProcess.Run with different options and judges each run by
 * its exit code, its output and error text, and the pixels of the screenshots it saves. Window
 * tests use the display of the shared VirtualScreen, while the tests without a display pass their
 * own value or null. xUnit makes a new instance for each test case, so each case has its own
 * temporary folder, which Dispose deletes afterwards. BrightPixels does the measuring on images
 * decoded by PngImage.
 */
namespace EndToEnd;

[Collection(VirtualScreenCollection.Name)]
public sealed class LauncherWindowTests(VirtualScreen screen) : IDisposable
{
    // Where the launcher scene draws its status line: top-left, one line of text.
    private static readonly (int X, int Y, int Width, int Height) StatusRegion = (0, 0, 640, 56);

    private readonly string _folder = Directory.CreateTempSubdirectory("launcher-e2e-").FullName;

    [Fact]
    public void Runs_the_frames_in_a_window_and_shows_the_status_line_in_its_screenshot()
    {
        string shot = Path.Combine(_folder, "last.png");

        // Without the level, whose labels and buttons are bright too.
        LauncherProcess.Result run = LauncherProcess.Run(screen.Display, "--no-level", "--frames", "20", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains(shot, run.Output, StringComparison.Ordinal);
        PngImage image = PngImage.Read(shot);
        Assert.Equal((VirtualScreen.Width, VirtualScreen.Height), (image.Width, image.Height));
        int statusPixels = BrightPixels(image, StatusRegion);
        // Starts at row 200, well below the status region, and runs to the bottom edge. Rows 56 to
        // 199 are not checked.
        int elsewhere = BrightPixels(image, (0, 200, image.Width, image.Height - 200));
        Assert.True(statusPixels > 150, $"only {statusPixels} bright pixels where the status line belongs");
        // Zero here shows that the count above comes from text in the corner and not from a bright
        // picture as a whole.
        Assert.Equal(0, elsewhere);
        // An opaque black centre would mean that nothing was drawn behind the text.
        Assert.NotEqual((0, 0, 0, 255), image[image.Width / 2, image.Height / 2]);
    }

    [Fact]
    public void Under_a_virtual_screen_writes_screenshots_into_the_folder_it_is_given_and_says_where()
    {
        LauncherProcess.Result run = LauncherProcess.Run(screen.Display, "--frames", "10", "--screenshot-dir", _folder);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        string[] shots = Directory.GetFiles(_folder, "*.png");
        // The folder starts empty, so both files come from this run.
        Assert.Equal(2, shots.Length);
        Assert.All(shots, shot => Assert.Contains(shot, run.Output, StringComparison.Ordinal));
        Assert.All(shots, shot => Assert.True(BrightPixels(PngImage.Read(shot), StatusRegion) > 150, shot));
    }

    [Theory]
    [InlineData(null, "No display: DISPLAY is not set")]
    [InlineData(":987", "No display: cannot connect to the X display \":987\"")]
    public void Without_a_display_fails_with_a_clear_message_instead_of_crashing(string? display, string message)
    {
        LauncherProcess.Result run = LauncherProcess.Run(display, "--frames", "5");

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(message, run.Errors, StringComparison.Ordinal);
        // The message must also name the option that works without a display.
        Assert.Contains("--headless", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Headless_runs_the_same_loop_without_a_display()
    {
        LauncherProcess.Result run = LauncherProcess.Run(display: null, "--headless", "--frames", "5");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("first frame", run.Output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--frames", "abc")]
    [InlineData("--window-size", "3")]
    public void A_bad_option_is_named_and_exits_with_code_2(string option, string value)
    {
        // The window-size case sets no frame limit, so the program has to end by itself when it
        // refuses the value.
        LauncherProcess.Result run = LauncherProcess.Run(screen.Display, option, value);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"'{option}'", run.Errors, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The region must lie inside the image, because the loops do not clip it.
    /// </summary>
    private static int BrightPixels(PngImage image, (int X, int Y, int Width, int Height) region)
    {
        int count = 0;
        for (int y = region.Y; y < region.Y + region.Height; y++)
        {
            for (int x = region.X; x < region.X + region.Width; x++)
            {
                (byte r, byte g, byte b, _) = image[x, y];
                // All three channels must exceed 150, so pale text counts but a strong single
                // colour such as (255, 0, 0) does not. Alpha is ignored.
                if (r > 150 && g > 150 && b > 150)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
