namespace Host.Tests.Assets;

// Where the test content lives: the shipped content/ of the repository and the fixture beside these tests.
public static class TestContent
{
    public static string Shipped { get; } = Find("content");

    public static string Fixture { get; } = Find(Path.Combine("tests", "Host.Tests", "Assets", "Fixture"));

    private static string Find(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException($"No '{relative}' above {AppContext.BaseDirectory}");
    }
}
