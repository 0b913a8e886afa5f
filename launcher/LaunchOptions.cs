/*
 * Turns the launcher's command line into one checked set of options, or into a single error
 * message that Program prints with the usage text before exiting with code 2. TryParse walks the
 * arguments once: it splits off the name, refuses unknown or repeated names, sets the plain
 * switches itself and passes each option that takes a value to Apply, which checks and stores it.
 * Rules that span two options wait until the loop is done, so the order of arguments doesn't
 * matter to them. The first problem stops parsing, and the options filled so far should then not
 * be used.
 */
using System.Globalization;
using Game.App;
using Game.Gameplay;

namespace Launcher;

/// <summary>The command line of the launcher.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// Printed for --help and after a bad option. The names and limits are plain text, so a change
    /// to IsKnown, StartupWait or a default has to be repeated here by hand.
    /// </summary>
    public const string Usage = """
        Usage: Launcher [options]
          --frames N             run N frames, then exit (default: until the window closes); a run
                                 whose start-up is still going on then waits for it, at most 30 s
          --screenshot PATH      write a screenshot of the last frame to PATH (.png)
          --screenshot-dir DIR   write screenshots (after the first frames and at exit) into DIR
          --headless             run the same frame loop without a window
          --content DIR          read the content from DIR (default: the shipped content/ folder)
          --asset-server URL     update the content from this asset server (http or https) at start-up
          --update-timeout S     seconds the asset server may take to answer (default: 15)
          --data DIR             keep downloaded content and other data in DIR (default: PersistentData beside the program)
          --level NAME           run the disaster-road level in folder NAME after start-up (default: DisasterRoad_Level01)
          --no-level             run start-up only, no level
          --help                 show this text

        Exit codes: 0 success; 1 start-up failed or did not finish, no display, or a screenshot
        could not be written; 2 a bad option. A run that ends before start-up has finished (the
        window closed, Ctrl+C, or start-up still going on 30 s after the last frame) exits with 1
        and says "start-up did not finish".
        """;

    /// <summary>How long a run that has done its frames waits for a start-up still going on.</summary>
    public static readonly TimeSpan StartupWait = TimeSpan.FromSeconds(30);

    /// <summary>Frames to run before exiting; null runs until the window closes (or forever headless).</summary>
    public int? Frames { get; private set; }

    /// <summary>
    /// After a successful parse this ends in .png and is null whenever Headless is set.
    /// </summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>
    /// Taken as given, without a check that the folder exists. Unlike ScreenshotPath it may be
    /// combined with Headless; Program then logs that no screenshots are written.
    /// </summary>
    public string? ScreenshotDirectory { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>The content folder to read instead of the shipped one; null keeps the default.</summary>
    public string? ContentDirectory { get; private set; }

    /// <summary>
    /// Acted on only after the whole line has parsed, so --help beside a bad option still ends in
    /// the error.
    /// </summary>
    public bool Help { get; private set; }

    /// <summary>The content update's settings: no server unless one was given.</summary>
    public AssetUpdateSettings AssetUpdate { get; private set; } = new();

    /// <summary>The folder for the program's data; null keeps the default.</summary>
    public string? DataDirectory { get; private set; }

    /// <summary>The level run after start-up; null with --no-level.</summary>
    public string? Level { get; private set; } = RunningLevel.DefaultLevel;

    /// <summary>Reads the arguments; on failure <paramref name="error"/> names the option that was wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        // Holds names without their values, so '--frames=5 --frames 6' counts as a repeat. The
        // comparison is case-sensitive, as in IsKnown.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            // Only the first '=' splits, so '--data=a=b' gives the name '--data' and the value
            // 'a=b'. Without the leading '--' the argument stays whole.
            int equals = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            if (!IsKnown(name))
            {
                error = arg.StartsWith('-') ? $"Unknown option '{name}'." : $"Unexpected argument '{arg}'.";
                return false;
            }

            if (!seen.Add(name))
            {
                error = $"Option '{name}' is given more than once.";
                return false;
            }

            if (name is "--headless" or "--help" or "--no-level")
            {
                if (inlineValue != null)
                {
                    error = $"Option '{name}' takes no value.";
                    return false;
                }

                // The |= keeps a switch set by an earlier argument: with '--headless --help', the
                // second pass must not clear Headless.
                options.Headless |= name == "--headless";
                options.Help |= name == "--help";
                if (name == "--no-level")
                {
                    options.Level = null;
                }

                continue;
            }

            string? value = inlineValue;
            // The next argument serves as the value unless it starts with '--', so '--screenshot
            // --headless' reports a missing value instead of swallowing the switch. A value that
            // does start with '--' has to be written with '='. The ++i below keeps the loop from
            // reading the value again as an option.
            if (value == null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                value = args[++i];
            }

            // Also catches an empty inline value such as '--frames='.
            if (string.IsNullOrWhiteSpace(value))
            {
                error = $"Option '{name}' needs a value ({ValueName(name)}).";
                return false;
            }

            if (!options.Apply(name, value, out error))
            {
                return false;
            }
        }

        // Asks seen rather than Level, because Level holds a default and can't show whether
        // --level was given.
        if (seen.Contains("--level") && seen.Contains("--no-level"))
        {
            error = "Options '--level' and '--no-level' cannot be used together.";
            return false;
        }

        if (options.Headless && options.ScreenshotPath != null)
        {
            error = "Option '--screenshot' needs a window and cannot be used with '--headless'.";
            return false;
        }

        error = string.Empty;
        return true;
    }

    private static bool IsKnown(string name) =>
        name is "--frames" or "--screenshot" or "--screenshot-dir" or "--content" or "--headless" or "--help"
            or "--asset-server" or "--update-timeout" or "--data" or "--level" or "--no-level";

    /// <summary>
    /// The fallback covers --screenshot-dir, --content and --data; a new option whose value is not
    /// a folder needs its own arm.
    /// </summary>
    private static string ValueName(string name) => name switch
    {
        "--frames" => "a number of frames",
        "--screenshot" => "a file path",
        "--asset-server" => "a URL",
        "--update-timeout" => "a number of seconds",
        "--level" => "a level folder name",
        _ => "a folder",
    };

    private bool Apply(string name, string value, out string error)
    {
        error = string.Empty;
        switch (name)
        {
            case "--frames":
                // NumberStyles.None admits digits alone, so '+5', ' 5' and '1,000' fail, as does a
                // number above 2147483647; '0' parses but falls to the range test.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                {
                    error = $"Option '--frames' needs a whole number of frames, 1 or more; got '{value}'.";
                    return false;
                }

                Frames = frames;
                return true;
            case "--screenshot":
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                {
                    error = $"Option '--screenshot' needs a path ending in .png; got '{value}'.";
                    return false;
                }

                ScreenshotPath = value;
                return true;
            case "--content":
                if (!Directory.Exists(value))
                {
                    error = $"Option '--content' needs an existing folder; '{value}' is not one.";
                    return false;
                }

                ContentDirectory = value;
                return true;
            case "--asset-server":
                if (!Uri.TryCreate(value, UriKind.Absolute, out Uri? server) || server.Scheme is not ("http" or "https"))
                {
                    error = $"Option '--asset-server' needs an http or https URL; got '{value}'.";
                    return false;
                }

                // Copying with only one property changed lets --asset-server and --update-timeout
                // come in either order without losing each other's value.
                AssetUpdate = AssetUpdate with { ServerBaseUrl = server };
                return true;
            case "--update-timeout":
                // The invariant culture fixes the point as decimal separator on every machine:
                // '2.5' gives 2.5 seconds, while '2,5' and '1e3' are refused.
                if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds) || seconds is <= 0 or > 3600)
                {
                    error = $"Option '--update-timeout' needs a number of seconds above 0 and at most 3600; got '{value}'.";
                    return false;
                }

                AssetUpdate = AssetUpdate with { Timeout = TimeSpan.FromSeconds(seconds) };
                return true;
            case "--data":
                try
                {
                    // Creates the folder during parsing if it is missing, and it stays even when a
                    // later argument fails. FullName stores an absolute path, so a later change of
                    // working directory doesn't move it.
                    DataDirectory = Directory.CreateDirectory(value).FullName;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
                {
                    error = $"Option '--data' needs a folder that exists or can be made; '{value}' cannot be used ({e.Message}).";
                    return false;
                }

                return true;
            case "--level":
                try
                {
                    // Called only for the ArgumentException it raises on an unusable name; the
                    // path is thrown away, and StartupWarmUp builds it again from the same two
                    // arguments.
                    _ = GameplayHelper.GetServerResourceRoot(Game.Gameplay.DisasterRoad.DisasterRoadGameplay.GameplayName, value);
                }
                catch (ArgumentException)
                {
                    error = $"Option '--level' needs a level folder name (one name, no '/', '\\' or '..'); got '{value}'.";
                    return false;
                }

                Level = value;
                return true;
            // Reached by --screenshot-dir. A name added to IsKnown without its own case here would
            // silently set the screenshot folder.
            default:
                ScreenshotDirectory = value;
                return true;
        }
    }
}
