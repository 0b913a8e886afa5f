
namespace EndToEnd;

[Collection(VirtualScreenCollection.Name)]
public sealed class UIDragTests : IDisposable
{
    // The demo canvas's orange square starts centred here and is dropped there (window pixels).
    private static readonly (int X, int Y) Start = (440, 380);
    private static readonly (int X, int Y) Drop = (840, 300);

    private readonly string _folder = Directory.CreateTempSubdirectory("ui-drag-e2e-").FullName;

    [Fact]
    public void Dragging_the_orange_square_with_the_mouse_leaves_it_where_it_was_dropped()
    {
        // The demo shows when no level runs.
        // A screen of its own, so no other test's window lies over ours and takes the mouse.
        using VirtualScreen screen = VirtualScreen.StartOwn();
        string shot = Path.Combine(_folder, "dropped.png");

        LauncherProcess.Result run = LauncherProcess.Run(screen.Display, output => DragSquare(output, screen.Display), "--no-level", "--frames", "360", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        (double x, double y, int count) = OrangeCentre(PngImage.Read(shot));
        Assert.True(count > 2000, $"only {count} orange pixels: the square is not on screen");
        Assert.InRange(x, Drop.X - 3, Drop.X + 3);
        Assert.InRange(y, Drop.Y - 3, Drop.Y + 3);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Real button presses, each held for a few frames: the window samples the mouse once a frame.
    private static void DragSquare(LauncherOutput output, string display)
    {
        string window = XdoTool.Run(display, "search", "--sync", "--name", "Client").Split('\n')[0].Trim();
        output.WaitFor("first frame");
        var steps = new List<string> { "mousemove", "--window", window, $"{Start.X}", $"{Start.Y}", "sleep", "0.3", "mousedown", "1", "sleep", "0.1" };
        for (int i = 1; i <= 8; i++)
        {
            int x = Start.X + ((Drop.X - Start.X) * i / 8);
            int y = Start.Y + ((Drop.Y - Start.Y) * i / 8);
            steps.AddRange(["mousemove", "--window", window, $"{x}", $"{y}", "sleep", "0.05"]);
        }

        steps.AddRange(["sleep", "0.1", "mouseup", "1"]);
        XdoTool.Run(display, [.. steps]);
    }

    // The centre of the square's bright orange face (its border and label are darker).
    private static (double X, double Y, int Count) OrangeCentre(PngImage image)
    {
        long sumX = 0, sumY = 0;
        int count = 0;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                (byte r, byte g, byte b, _) = image[x, y];
                if (r > 230 && g is > 100 and < 160 && b < 50)
                {
                    sumX += x;
                    sumY += y;
                    count++;
                }
            }
        }

        return count == 0 ? (double.NaN, double.NaN, 0) : ((double)sumX / count, (double)sumY / count, count);
    }
}
