namespace EndToEnd;

[Collection(VirtualScreenCollection.Name)]
public sealed class PageStackingTests(VirtualScreen screen) : IDisposable
{
    // Window pixels of the two battle pages' panels: the heads-up page (red, group Battle) at the top right, the
    // input page (blue, group Control, opened first) below it to the left, the two overlapping in a band.
    private static readonly (int X, int Y, int Width, int Height) Overlap = (990, 210, 220, 50);
    private static readonly (int X, int Y, int Width, int Height) HudOnly = (1225, 110, 30, 150);
    private static readonly (int X, int Y, int Width, int Height) InputOnly = (990, 290, 220, 60);

    private readonly string _folder = Directory.CreateTempSubdirectory("pages-e2e-").FullName;

    [Fact]
    public void The_page_of_the_higher_group_covers_the_page_of_the_lower_group()
    {
        string shot = Path.Combine(_folder, "pages.png");

        LauncherProcess.Result run = LauncherProcess.Run(screen.Display, "--frames", "30", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("Open Page failure", run.Output + run.Errors, StringComparison.Ordinal);
        PngImage image = PngImage.Read(shot);
        Assert.Equal(Area(HudOnly), Count(image, HudOnly, IsHudRed));
        Assert.Equal(Area(InputOnly), Count(image, InputOnly, IsInputBlue));
        Assert.Equal(Area(Overlap), Count(image, Overlap, IsInputBlue));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The panels' colours as the templates give them: (153, 38, 38) and (38, 89, 217).
    private static bool IsHudRed((byte R, byte G, byte B, byte A) p) => p.R is > 140 and < 166 && p.G < 50 && p.B < 50;

    private static bool IsInputBlue((byte R, byte G, byte B, byte A) p) => p.R < 50 && p.G is > 76 and < 102 && p.B > 204;

    private static int Area((int X, int Y, int Width, int Height) region) => region.Width * region.Height;

    private static int Count(PngImage image, (int X, int Y, int Width, int Height) region, Func<(byte, byte, byte, byte), bool> match)
    {
        int count = 0;
        for (int y = region.Y; y < region.Y + region.Height; y++)
        {
            for (int x = region.X; x < region.X + region.Width; x++)
            {
                if (match(image[x, y]))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
