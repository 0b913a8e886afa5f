namespace Game.App;

/// <summary>
/// Paths that come from the network (the manifest's) name files below a folder of ours and nothing else: relative,
/// "/"-separated, without "." or ".." steps, empty steps, NUL, backslashes or drive colons.
/// </summary>
public static class ContentPath
{
    /// <summary>Why the path is refused, or none when it is a plain relative path.</summary>
    public static string? Problem(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return "the path is empty";
        }

        if (path.Contains('\0', StringComparison.Ordinal))
        {
            return "the path holds a NUL character";
        }

        if (path.Contains('\\', StringComparison.Ordinal) || path.Contains(':', StringComparison.Ordinal))
        {
            return "the path holds a backslash or a colon";
        }

        if (path.StartsWith('/') || Path.IsPathRooted(path))
        {
            return "the path is rooted";
        }

        foreach (string step in path.Split('/'))
        {
            if (step is "" or "." or "..")
            {
                return step.Length == 0 ? "the path has an empty step" : "the path steps out with \"" + step + "\"";
            }
        }

        return null;
    }

    /// <summary>The full path of a checked relative path below the folder; fails naming the path when it would leave it.</summary>
    public static string Below(string folder, string path)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (Problem(path) is { } problem)
        {
            throw new InvalidDataException($"'{Printable(path)}' is refused: {problem}.");
        }

        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        string full = Path.GetFullPath(Path.Combine(root, path));
        return full.StartsWith(root, StringComparison.Ordinal)
            ? full
            : throw new InvalidDataException($"'{path}' is refused: it leaves the folder {root}.");
    }

    /// <summary>A path as it can be shown in a log line or on the page: control characters as \uXXXX.</summary>
    public static string Printable(string? path)
    {
        if (path is null)
        {
            return "(none)";
        }

        var text = new System.Text.StringBuilder(path.Length);
        foreach (char c in path)
        {
            if (char.IsControl(c))
            {
                text.Append(System.Globalization.CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            }
            else
            {
                text.Append(c);
            }
        }

        return text.ToString();
    }
}
