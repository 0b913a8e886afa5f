using TableGen;

// Writes content/Assets/.../NoHotfix/<file>.bytes from content/tables/<file>.json.
// Usage: TableGen [--check] [repository root]; --check only reports files that are out of date.
bool check = args.Contains("--check");
string? rootArg = args.FirstOrDefault(a => a != "--check");
string root = rootArg ?? TableContent.FindRepositoryRoot(Environment.CurrentDirectory);

try
{
    if (check)
    {
        List<string> differences = TableContent.Differences(root);
        foreach (string difference in differences)
        {
            Console.Error.WriteLine(difference);
        }

        Console.WriteLine(differences.Count == 0 ? "Table files match their sources." : $"{differences.Count} table file(s) out of date; run TableGen.");
        return differences.Count == 0 ? 0 : 1;
    }

    string output = TableContent.OutputFolder(root);
    Directory.CreateDirectory(output);
    SortedDictionary<string, byte[]> files = TableContent.Generate(root);
    foreach ((string name, byte[] bytes) in files)
    {
        File.WriteAllBytes(Path.Combine(output, name + ".bytes"), bytes);
    }

    foreach (string stray in Directory.EnumerateFiles(output, "*.bytes").Where(p => !files.ContainsKey(Path.GetFileNameWithoutExtension(p))))
    {
        Console.Error.WriteLine($"No source for {Path.GetFileName(stray)}.");
    }

    Console.WriteLine($"Wrote {files.Count} table files to {output}.");
    return 0;
}
catch (Exception e) when (e is InvalidDataException or FormatException or IOException or System.Text.Json.JsonException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
