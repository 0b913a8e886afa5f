namespace TableGen;

/// <summary>Where table sources and table files lie in the repository, and turning one into the other.</summary>
public static class TableContent
{
    public static string SourceFolder(string repositoryRoot) => Path.Combine(repositoryRoot, "content", "tables");

    public static string OutputFolder(string repositoryRoot) =>
        Path.Combine(repositoryRoot, "content", "Assets", "ClientServer", "Data", "Tables", "Gen", "NoHotfix");

    /// <summary>Every source, encoded, by table file name.</summary>
    public static SortedDictionary<string, byte[]> Generate(string repositoryRoot)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (string path in Directory.EnumerateFiles(SourceFolder(repositoryRoot), "*.json"))
        {
            TableSource source = TableSource.Load(path);
            string expected = Path.GetFileNameWithoutExtension(path);
            if (source.FileName != expected)
            {
                throw new InvalidDataException($"{Path.GetFileName(path)}: table '{source.Table}' belongs in '{source.FileName}.json'.");
            }

            files.Add(source.FileName, source.Encode());
        }

        return files;
    }

    /// <summary>Names of committed table files that differ from their source, lack one, or are missing.</summary>
    public static List<string> Differences(string repositoryRoot)
    {
        SortedDictionary<string, byte[]> expected = Generate(repositoryRoot);
        string output = OutputFolder(repositoryRoot);
        var differences = new List<string>();
        foreach ((string name, byte[] bytes) in expected)
        {
            string path = Path.Combine(output, name + ".bytes");
            if (!File.Exists(path))
            {
                differences.Add(name + ".bytes (missing)");
            }
            else if (!File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            {
                differences.Add(name + ".bytes (differs from its source)");
            }
        }

        if (Directory.Exists(output))
        {
            foreach (string path in Directory.EnumerateFiles(output, "*.bytes"))
            {
                string name = Path.GetFileNameWithoutExtension(path);
                if (!expected.ContainsKey(name))
                {
                    differences.Add(name + ".bytes (no source)");
                }
            }
        }

        return differences;
    }

    /// <summary>The folder holding Client.sln, walking up from <paramref name="start"/>.</summary>
    public static string FindRepositoryRoot(string start)
    {
        for (DirectoryInfo? dir = new(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Client.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No folder holding Client.sln above '{start}'.");
    }
}
