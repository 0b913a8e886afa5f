using System.Security.Cryptography;
using System.Text.Json;

namespace Game.App;

/// <summary>
/// The update manifest ("updatefileinfo.bytes"): a JSON object with the content version and every content file
/// with its path (relative, below the content root), its size in bytes and its SHA-256 in hex:
/// <c>{ "version": "2", "files": [ { "path": "Assets/catalog.json", "size": 1234, "sha256": "..." } ] }</c>.
/// Members it does not know are ignored, so later servers may add some.
/// </summary>
public sealed class UpdateManifest
{
    /// <summary>The catalog every published content set has; its addresses are what the game loads.</summary>
    public const string CatalogPath = "Assets/catalog.json";

    /// <summary>Longest version text: it is shown on the page and in the status line.</summary>
    public const int MaxVersionLength = 64;

    private UpdateManifest(string version, IReadOnlyList<UpdateFileEntry> files, string sha256)
    {
        Version = version;
        Files = files;
        Sha256 = sha256;
    }

    public string Version { get; }

    public IReadOnlyList<UpdateFileEntry> Files { get; }

    /// <summary>The SHA-256 of the manifest's bytes (lower-case hex): one content set, one hash.</summary>
    public string Sha256 { get; }

    /// <summary>Reads and checks a manifest; anything wrong fails with <see cref="InvalidDataException"/> saying what.</summary>
    public static UpdateManifest Parse(ReadOnlySpan<byte> bytes)
    {
        string sha256 = Convert.ToHexStringLower(SHA256.HashData(bytes));
        try
        {
            using JsonDocument document = JsonDocument.Parse(bytes.ToArray(), new JsonDocumentOptions { MaxDepth = 8 });
            return Read(document.RootElement, sha256);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"the manifest is damaged: it is not valid JSON ({e.Message})", e);
        }
        catch (InvalidOperationException e)
        {
            // The JSON reader checks the text of names and strings only when they are read: invalid UTF-8, lone surrogates.
            throw new InvalidDataException($"the manifest is damaged: a name or text in it is not valid text ({e.Message})", e);
        }
    }

    /// <summary>Writes a manifest in the form <see cref="Parse"/> reads.</summary>
    public static byte[] Write(string version, IEnumerable<UpdateFileEntry> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("version", version);
            json.WriteStartArray("files");
            foreach (UpdateFileEntry file in files)
            {
                json.WriteStartObject();
                json.WriteString("path", file.Path);
                json.WriteNumber("size", file.Size);
                json.WriteString("sha256", file.Sha256);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static UpdateManifest Read(JsonElement root, string sha256)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw Damaged("it is not a JSON object");
        }

        string version = root.TryGetProperty("version", out JsonElement v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : string.Empty;
        if (version.Length is 0 or > MaxVersionLength || version.Any(char.IsControl))
        {
            throw Damaged($"\"version\" must be a text of 1 to {MaxVersionLength} printable characters");
        }

        if (!root.TryGetProperty("files", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
        {
            throw Damaged("\"files\" must be an array");
        }

        var files = new List<UpdateFileEntry>(list.GetArrayLength());
        var seen = new HashSet<string>(StringComparer.Ordinal);
        int index = 0;
        foreach (JsonElement item in list.EnumerateArray())
        {
            UpdateFileEntry file = ReadFile(item, index++);
            if (!seen.Add(file.Path))
            {
                throw Damaged($"\"{file.Path}\" is listed twice");
            }

            files.Add(file);
        }

        return seen.Contains(CatalogPath)
            ? new UpdateManifest(version, files, sha256)
            : throw Damaged($"it lists no \"{CatalogPath}\"");
    }

    private static UpdateFileEntry ReadFile(JsonElement item, int index)
    {
        string where = $"files[{index}]";
        if (item.ValueKind != JsonValueKind.Object)
        {
            throw Damaged($"{where} is not an object");
        }

        string? path = item.TryGetProperty("path", out JsonElement p) && p.ValueKind == JsonValueKind.String ? p.GetString() : null;
        if (ContentPath.Problem(path) is { } problem)
        {
            throw Damaged($"{where}: the path '{ContentPath.Printable(path)}' is refused: {problem}");
        }

        if (!item.TryGetProperty("size", out JsonElement s) || s.ValueKind != JsonValueKind.Number || !s.TryGetInt64(out long size) || size < 0)
        {
            throw Damaged($"{where} (\"{path}\"): \"size\" must be a whole number of bytes, 0 or more");
        }

        string hash = item.TryGetProperty("sha256", out JsonElement h) && h.ValueKind == JsonValueKind.String ? h.GetString()! : string.Empty;
        if (hash.Length != 64 || !hash.All(char.IsAsciiHexDigit))
        {
            throw Damaged($"{where} (\"{path}\"): \"sha256\" must be 64 hexadecimal digits");
        }

        return new UpdateFileEntry(path!, size, hash.ToLowerInvariant());
    }

    private static InvalidDataException Damaged(string problem) => new("the manifest is damaged: " + problem);
}
