namespace Host.Assets;

/// <summary>
/// The root of the shipped content (the folder that holds Assets/ and Resources/). By default the nearest
/// "content" folder above the program; the launcher and tests may set another.
/// </summary>
public static class ContentFolder
{
    private static string? s_root;
    private static string? s_downloaded;

    public static string Root
    {
        get => s_root ??= FindDefault();
        set => s_root = Path.GetFullPath(value);
    }

    /// <summary>
    /// The root of a complete, verified set of downloaded content (its own Assets/catalog.json), whose addresses
    /// come before the shipped ones; none while the shipped content is all there is. Read when the asset system
    /// initialises or updates its catalogs.
    /// </summary>
    public static string? Downloaded
    {
        get => s_downloaded;
        set => s_downloaded = value is null ? null : Path.GetFullPath(value);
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
