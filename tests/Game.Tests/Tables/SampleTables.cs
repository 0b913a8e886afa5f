using System.Text.Json.Nodes;
using Game.Tables.Core;
using TableGen;
using cfgNoHotfix;

namespace Game.Tests.Tables;

/// <summary>The committed sample content, and variants of it with one file replaced.</summary>
internal static class SampleTables
{
    public static string RepositoryRoot => Repository.Root;

    /// <summary>Every committed table file, by file name.</summary>
    public static Dictionary<string, byte[]> Files()
    {
        var files = new Dictionary<string, byte[]>();
        foreach (string path in Directory.EnumerateFiles(TableContent.OutputFolder(RepositoryRoot), "*.bytes"))
        {
            files.Add(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
        }

        return files;
    }

    public static cfgNoHotfix.Tables Build(Dictionary<string, byte[]> files) =>
        new(name => files.TryGetValue(name, out byte[]? bytes) ? new ByteBuf(bytes) : throw new FileNotFoundException($"No table file '{name}'.", name));

    public static cfgNoHotfix.Tables Build() => Build(Files());

    /// <summary>The committed sample registry with one file replaced.</summary>
    public static cfgNoHotfix.Tables BuildWith(string fileName, byte[] bytes)
    {
        Dictionary<string, byte[]> files = Files();
        files[fileName] = bytes;
        return Build(files);
    }

    /// <summary>A table file with the schema of the committed source of <paramref name="fileName"/> and these rows.</summary>
    public static byte[] Encode(string fileName, string rowsJson)
    {
        string path = Path.Combine(TableContent.SourceFolder(RepositoryRoot), fileName + ".json");
        JsonNode source = JsonNode.Parse(File.ReadAllText(path))!;
        source["rows"] = JsonNode.Parse(rowsJson);
        return TableSource.Parse(source.ToJsonString(), fileName + " (test rows)").Encode();
    }
}
