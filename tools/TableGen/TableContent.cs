using System.Text;
using TableGen.Code;

namespace TableGen;

/// <summary>
/// Where table sources, table files and the generated table code lie in the repository, and
/// turning the sources into both.
/// </summary>
public static class TableContent
{
    public static string SourceFolder(string repositoryRoot) => Path.Combine(repositoryRoot, "content", "tables");

    public static string OutputFolder(string repositoryRoot) =>
        Path.Combine(repositoryRoot, "content", "Assets", "ClientServer", "Data", "Tables", "Gen", "NoHotfix");

    /// <summary>The folder of the table code: generated files and their hand-written companions.</summary>
    public static string CodeFolder(string repositoryRoot) => Path.Combine(repositoryRoot, "game", "tables");

    public static TableSet Load(string repositoryRoot) => TableSet.Load(SourceFolder(repositoryRoot));

    /// <summary>Every source, encoded, by table file name.</summary>
    public static SortedDictionary<string, byte[]> Generate(string repositoryRoot) => Load(repositoryRoot).TableFiles();

    /// <summary>
    /// The committed table files and generated code files that differ from their sources, lack
    /// one or are missing, each named with the reason.
    /// </summary>
    public static List<string> Differences(string repositoryRoot)
    {
        TableSet set = Load(repositoryRoot);
        var differences = new List<string>();
        Compare(OutputFolder(repositoryRoot), "*.bytes", ".bytes", set.TableFiles(), static _ => true, differences);
        Compare(CodeFolder(repositoryRoot), "*" + GeneratedCode.Suffix, string.Empty, Encoded(GeneratedCode.Files(set)), IsGenerated, differences);
        return differences;
    }

    /// <summary>Writes the table files and the generated code; removes generated files that no source makes any more.</summary>
    /// <returns>What was written, for the console.</returns>
    public static string Write(string repositoryRoot)
    {
        TableSet set = Load(repositoryRoot);
        var report = new StringBuilder();
        int written = WriteAll(OutputFolder(repositoryRoot), ".bytes", set.TableFiles());
        report.Append($"{set.Tables.Count} table files ({written} changed) in {OutputFolder(repositoryRoot)}");
        foreach (string stray in Strays(OutputFolder(repositoryRoot), "*.bytes", ".bytes", set.TableFiles(), static _ => true))
        {
            report.Append($"\nNo source for {Path.GetFileName(stray)}; it was left as it is.");
        }

        SortedDictionary<string, byte[]> code = Encoded(GeneratedCode.Files(set));
        written = WriteAll(CodeFolder(repositoryRoot), string.Empty, code);
        report.Append($"\n{code.Count} generated code files ({written} changed) in {CodeFolder(repositoryRoot)}");
        foreach (string stray in Strays(CodeFolder(repositoryRoot), "*" + GeneratedCode.Suffix, string.Empty, code, IsGenerated))
        {
            File.Delete(stray);
            report.Append($"\nRemoved {Path.GetRelativePath(repositoryRoot, stray)}: no source generates it any more.");
        }

        return report.ToString();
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

    private static SortedDictionary<string, byte[]> Encoded(SortedDictionary<string, string> code)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach ((string path, string text) in code)
        {
            files.Add(path, Encoding.UTF8.GetBytes(text));
        }

        return files;
    }

    private static void Compare(string folder, string pattern, string extension, SortedDictionary<string, byte[]> expected, Func<string, bool> ours, List<string> differences)
    {
        foreach ((string name, byte[] bytes) in expected)
        {
            string path = Path.Combine(folder, name + extension);
            if (!File.Exists(path))
            {
                differences.Add(name + extension + " (missing)");
            }
            else if (!File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            {
                differences.Add(name + extension + " (differs from its source)");
            }
        }

        foreach (string stray in Strays(folder, pattern, extension, expected, ours))
        {
            differences.Add(Path.GetRelativePath(folder, stray).Replace('\\', '/') + " (no source)");
        }
    }

    private static int WriteAll(string folder, string extension, SortedDictionary<string, byte[]> files)
    {
        int written = 0;
        foreach ((string name, byte[] bytes) in files)
        {
            string path = Path.Combine(folder, name + extension);
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            {
                continue;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
            written++;
        }

        return written;
    }

    private static IEnumerable<string> Strays(string folder, string pattern, string extension, SortedDictionary<string, byte[]> expected, Func<string, bool> ours)
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }

        return Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories)
            .Where(path => !expected.ContainsKey(Path.GetRelativePath(folder, path).Replace('\\', '/')[..^extension.Length]) && ours(path))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    // Only files that start with the generator's header are ever reported or removed as strays.
    private static bool IsGenerated(string path)
    {
        using var reader = new StreamReader(path);
        return reader.ReadLine() == GeneratedCode.Marker;
    }
}
