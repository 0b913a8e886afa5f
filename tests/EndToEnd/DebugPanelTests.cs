
namespace EndToEnd;

[Collection(VirtualScreenCollection.Name)]
public sealed class DebugPanelTests : IDisposable
{
    // Window pixels: a spot of the battle's heads-up bar that nothing else covers, a spot of the face of the
    // panel's "添加" button, the panel's options tab and the switch of the market-mode row.
    private static readonly (int X, int Y) HudSpot = (1000, 8);
    private static readonly (int X, int Y) ButtonSpot = (50, 196);
    private static readonly (int X, int Y) OptionsTab = (178, 37);
    private static readonly (int X, int Y) MarketSwitch = (370, 238);

    private readonly string _folder = Directory.CreateTempSubdirectory("debug-panel-e2e-").FullName;

    [Fact]
    public void The_key_opens_the_developer_options_and_market_mode_hides_every_page_but_the_battle_input_page()
    {
        using VirtualScreen screen = VirtualScreen.StartOwn();
        string shot = Path.Combine(_folder, "market.png");
        string before = Path.Combine(_folder, "before.png");

        LauncherProcess.Result plain = LauncherProcess.Run(screen.Display, "--frames", "60", "--screenshot", before);
        LauncherProcess.Result run = LauncherProcess.Run(screen.Display, output => OpenPanelAndSwitchMarketMode(output, screen.Display), "--frames", "360", "--screenshot", shot);

        Assert.True(plain.ExitCode == 0 && run.ExitCode == 0, $"exit codes {plain.ExitCode}, {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.True(BattleScreen.IsHudBar(PngImage.Read(before)[HudSpot.X, HudSpot.Y]), "the battle HUD page is not shown before market mode");
        var image = PngImage.Read(shot);
        (byte r, byte g, byte b, _) = image[ButtonSpot.X, ButtonSpot.Y];
        Assert.True(Math.Abs(r - 64) < 8 && Math.Abs(g - 82) < 8 && Math.Abs(b - 115) < 8, $"no panel button at {ButtonSpot}: ({r}, {g}, {b})");
        Assert.False(BattleScreen.IsHudBar(image[HudSpot.X, HudSpot.Y]), "the battle HUD page is still shown in market mode");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Real key and button presses, each held for a few frames: the window samples input once a frame.
    private static void OpenPanelAndSwitchMarketMode(LauncherOutput output, string display)
    {
        string window = XdoTool.Run(display, "search", "--sync", "--name", "Client").Split('\n')[0].Trim();
        output.WaitFor("Status: Client started");
        XdoTool.Run(display, "windowfocus", window, "keydown", "grave", "sleep", "0.15", "keyup", "grave", "sleep", "0.3");
        Click(display, window, OptionsTab);
        Click(display, window, MarketSwitch);
    }

    private static void Click(string display, string window, (int X, int Y) at) =>
        XdoTool.Run(display, "mousemove", "--window", window, $"{at.X}", $"{at.Y}", "sleep", "0.2", "mousedown", "1", "sleep", "0.15", "mouseup", "1", "sleep", "0.2");
}
