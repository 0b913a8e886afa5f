namespace Host.Assets;

/// <summary>
/// The root of the shipped content (the folder that holds Assets/ and Resources/). By default the nearest
/// "content" folder above the program; the launcher and tests may set another.
/// </summary>
public static class ContentFolder
{
    private static string? s_root;

    public static string Root
    {
        get => s_root ??= FindDefault();
        set => s_root = Path.GetFullPath(value);
    }

    private static string FindDefault()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        return Path.GetFullPath("content");
    }
}
