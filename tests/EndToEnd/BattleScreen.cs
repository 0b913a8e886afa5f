namespace EndToEnd;

/// <summary>
/// What the window tests know of the battle screen in the 1280 x 720 window: the colours its templates give, where
/// the first skill button sits, and how to hold it down with real mouse input.
/// </summary>
internal static class BattleScreen
{
    /// <summary>The centre of the first skill button's slot.</summary>
    public static readonly (int X, int Y) FirstSkillButton = (1080, 520);

    /// <summary>The heads-up bar along the top of the screen: opaque (26, 28, 51).</summary>
    public static bool IsHudBar((byte R, byte G, byte B, byte A) p) => IsNear(p, (26, 28, 51));

    public static bool IsNear((byte R, byte G, byte B, byte A) p, (int R, int G, int B) colour, int tolerance = 3) =>
        Math.Abs(p.R - colour.R) <= tolerance && Math.Abs(p.G - colour.G) <= tolerance && Math.Abs(p.B - colour.B) <= tolerance;

    /// <summary>
    /// Waits for the level to have run three seconds, its buttons with it, then presses the first skill button and
    /// keeps it down, dragged left <paramref name="dragSteps"/> times by 20 pixels; each step is held a few frames, as
    /// the window samples the mouse once a frame.
    /// </summary>
    public static void HoldFirstSkillButton(LauncherOutput output, string display, int dragSteps)
    {
        string window = XdoTool.Run(display, "search", "--sync", "--name", "Client").Split('\n')[0].Trim();
        output.WaitFor("Level DisasterRoad_Level01 at 3 s:");
        var (x, y) = FirstSkillButton;
        var steps = new List<string> { "sleep", "0.5", "mousemove", "--window", window, $"{x}", $"{y}", "sleep", "0.2", "mousedown", "1", "sleep", "0.2" };
        for (int i = 1; i <= dragSteps; i++)
        {
            steps.AddRange(["mousemove", "--window", window, $"{x - (20 * i)}", $"{y}", "sleep", "0.1"]);
        }

        steps.AddRange(["sleep", "0.4"]);
        XdoTool.Run(display, [.. steps]);
    }
}
