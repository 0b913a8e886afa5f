
namespace EndToEnd;

[Collection(VirtualScreenCollection.Name)]
public sealed class WindowPauseTests
{
    private const string Paused = "Window lost focus: application paused";
    private const string Resumed = "Window back in front: application resumed";

    // Minimising needs a window manager, which the virtual screen does not run; focus moves
    // without one, so losing and regaining focus is what this drives.
    [Fact]
    public void Losing_focus_pauses_the_application_once_and_regaining_it_resumes_it_while_frames_keep_running()
    {
        // A screen of its own, so that no other window takes the focus from ours.
        using VirtualScreen screen = VirtualScreen.StartOwn();

        LauncherProcess.Result run = LauncherProcess.Run(screen.Display, output => FocusAwayAndBack(output, screen.Display), "--frames", "240");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Equal(1, Count(run.Output, Paused));
        Assert.Equal(1, Count(run.Output, Resumed));
        Assert.True(run.Output.IndexOf(Paused, StringComparison.Ordinal) < run.Output.IndexOf(Resumed, StringComparison.Ordinal), run.Output);
    }

    // Each focus is held for several frames: the window samples its state once a frame.
    private static void FocusAwayAndBack(LauncherOutput output, string display)
    {
        string window = XdoTool.Run(display, "search", "--sync", "--name", "Client").Split('\n')[0].Trim();
        output.WaitFor("first frame");
        string root = XdoTool.Run(display, "search", "--maxdepth", "0", "--name", string.Empty).Split('\n')[0].Trim();
        XdoTool.Run(display, "sleep", "0.5", "windowfocus", root, "sleep", "0.5", "windowfocus", window, "sleep", "0.3");
    }

    private static int Count(string text, string line)
    {
        int count = 0;
        for (int at = text.IndexOf(line, StringComparison.Ordinal); at >= 0; at = text.IndexOf(line, at + line.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }
}
