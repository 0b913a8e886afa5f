namespace Tests.Support;

/// <summary>The checkout the tests run from: the folder holding Client.sln above the test assembly.</summary>
public static class Repository
{
    private static readonly Lazy<string> s_root = new(() => FindRoot(AppContext.BaseDirectory));

    public static string Root => s_root.Value;

    /// <summary>The shipped content folder (it holds Assets/ and Resources/).</summary>
    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot(string start)
    {
        for (DirectoryInfo? dir = new(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Client.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No Client.sln above {start}.");
    }
}
