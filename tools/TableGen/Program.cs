using TableGen;
using TableGen.Json;

// Writes the table files (content/Assets/.../NoHotfix/<file>.bytes) and the table code
// (game/tables/**/*.g.cs) from content/tables/<file>.json, in the order of content/tables/registry.txt.
// Usage: TableGen [--check] [repository root]; --check only reports files that are out of date.
bool check = args.Contains("--check");
string? rootArg = args.FirstOrDefault(a => a != "--check");
string? unknown = args.FirstOrDefault(a => a.StartsWith("--", StringComparison.Ordinal) && a != "--check");
if (unknown is not null || args.Count(a => a != "--check") > 1)
{
    Console.Error.WriteLine(unknown is null ? "Give at most one repository root." : $"Unknown option '{unknown}'.");
    Console.Error.WriteLine("Usage: TableGen [--check] [repository root]");
    return 2;
}

try
{
    string root = rootArg ?? TableContent.FindRepositoryRoot(Environment.CurrentDirectory);
    if (check)
    {
        List<string> differences = TableContent.Differences(root);
        foreach (string difference in differences)
        {
            Console.Error.WriteLine(difference);
        }

        Console.WriteLine(differences.Count == 0 ? "Table files and table code match their sources." : $"{differences.Count} file(s) out of date; run TableGen.");
        return differences.Count == 0 ? 0 : 1;
    }

    Console.WriteLine(TableContent.Write(root));
    return 0;
}
catch (Exception e) when (e is TableSourceException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
