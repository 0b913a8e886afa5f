namespace EndToEnd;

[Collection(VirtualScreenCollection.Name)]
public sealed class PageStackingTests : IDisposable
{
    // Window pixels where the pages of the two battle groups meet: the heads-up bar (group Battle, depth 1) along the
    // top, and, while a skill button is held, its cancel area (group Control, depth 2) at the top right, whose upper
    // edge lies over the bar's lower edge. The bands stay clear of the bar's texts and of its red bottom line.
    private static readonly (int X, int Y, int Width, int Height) Overlap = (1085, 43, 150, 8);
    private static readonly (int X, int Y, int Width, int Height) BarOnly = (720, 43, 300, 8);
    private static readonly (int X, int Y, int Width, int Height) CancelAreaOnly = (1085, 70, 150, 50);

    // The cancel area's see-through red (204, 51, 51, 60 %) over the bar's (26, 28, 51). The bar, opaque, drawn over
    // the area would show its own colour there.
    private static readonly (int R, int G, int B) CancelAreaOverBar = (133, 42, 51);

    private readonly string _folder = Directory.CreateTempSubdirectory("pages-e2e-").FullName;

    [Fact]
    public void The_page_of_the_higher_group_covers_the_page_of_the_lower_group()
    {
        using VirtualScreen screen = VirtualScreen.StartOwn();
        string shot = Path.Combine(_folder, "pages.png");

        // Stopped while the button is still held, so the exit screenshot shows the cancel area.
        LauncherProcess.Result run = LauncherProcess.RunUntilDriven(screen.Display, output => BattleScreen.HoldFirstSkillButton(output, screen.Display, dragSteps: 0), "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("Open Page failure", run.Output + run.Errors, StringComparison.Ordinal);
        PngImage image = PngImage.Read(shot);
        Assert.Equal(Area(BarOnly), Count(image, BarOnly, BattleScreen.IsHudBar));
        Assert.Equal(Area(CancelAreaOnly), Count(image, CancelAreaOnly, p => p.R > 130 && p.R - p.G > 70 && p.R - p.B > 70));
        Assert.Equal(Area(Overlap), Count(image, Overlap, p => BattleScreen.IsNear(p, CancelAreaOverBar)));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static int Area((int X, int Y, int Width, int Height) region) => region.Width * region.Height;

    private static int Count(PngImage image, (int X, int Y, int Width, int Height) region, Func<(byte R, byte G, byte B, byte A), bool> match)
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
