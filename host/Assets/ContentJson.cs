using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Host.Assets;

/// <summary>
/// Parses the JSON files of the content (catalogs, templates, scenes, materials), which may carry comments and trailing
/// commas. Every document it hands out is bounded in size and depth, is valid UTF-8, decodes to text wherever it holds a
/// name or a string (an escaped lone surrogate does not), and holds only finite numbers; so the readers above it only
/// check kinds and ranges of their own.
/// </summary>
internal static class ContentJson
{
    public const int MaxBytes = 16 * 1024 * 1024;
    public const int MaxDepth = 64;

    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = MaxDepth,
    };

    /// <summary>The document of the file's bytes; anything malformed fails naming the file and the place.</summary>
    public static JsonDocument Parse(string file, byte[] bytes)
    {
        if (bytes.Length > MaxBytes)
        {
            throw new AssetLoadException(file, $"the file has {bytes.Length} bytes; a content document has at most {MaxBytes}");
        }
        if (!Utf8.IsValid(bytes))
        {
            var offset = InvalidUtf8Offset(bytes);
            throw new AssetLoadException(file, $"invalid UTF-8 at byte {offset} (line {LineOf(bytes, offset)})");
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, Options);
        }
        catch (JsonException e)
        {
            throw new AssetLoadException(file, $"invalid JSON at line {e.LineNumber + 1}: {e.Message}", e);
        }
        try
        {
            Check(file, document.RootElement, "document");
            return document;
        }
        catch
        {
            document.Dispose();
            throw;
        }
    }

    /// <summary>A number that fits a float; the document already holds only finite doubles.</summary>
    public static bool TryGetFloat(JsonElement value, out float result)
    {
        var number = value.GetDouble();
        result = (float)number;
        return Math.Abs(number) <= float.MaxValue;
    }

    private static void Check(string file, JsonElement element, string where)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    string name;
                    try
                    {
                        name = member.Name;
                    }
                    catch (InvalidOperationException)
                    {
                        throw new AssetLoadException(file, $"{where}: a member name is not valid text (a lone surrogate)");
                    }
                    Check(file, member.Value, $"{where}.{name}");
                }
                break;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    Check(file, item, $"{where}[{index++}]");
                }
                break;
            case JsonValueKind.String:
                try
                {
                    element.GetString();
                }
                catch (InvalidOperationException)
                {
                    throw new AssetLoadException(file, $"{where}: the string is not valid text (a lone surrogate)");
                }
                break;
            case JsonValueKind.Number:
                if (!element.TryGetDouble(out var number) || !double.IsFinite(number))
                {
                    throw new AssetLoadException(file, $"{where}: the number {element.GetRawText()} is beyond the range of numbers");
                }
                break;
        }
    }

    private static int InvalidUtf8Offset(ReadOnlySpan<byte> bytes)
    {
        var offset = 0;
        while (Rune.DecodeFromUtf8(bytes[offset..], out _, out var consumed) == System.Buffers.OperationStatus.Done)
        {
            offset += consumed;
        }
        return offset;
    }

    private static int LineOf(ReadOnlySpan<byte> bytes, int offset) => bytes[..offset].Count((byte)'\n') + 1;
}
