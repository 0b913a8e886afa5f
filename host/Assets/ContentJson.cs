using System.Text.Json;

namespace Host.Assets;

/// <summary>Parses the JSON files of the content (catalogs, templates, scenes, materials), which may carry comments and trailing commas.</summary>
internal static class ContentJson
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The document of the file's bytes; malformed JSON fails naming the file and the line.</summary>
    public static JsonDocument Parse(string file, byte[] bytes)
    {
        try
        {
            return JsonDocument.Parse(bytes, Options);
        }
        catch (JsonException e)
        {
            throw new AssetLoadException(file, $"invalid JSON at line {e.LineNumber + 1}: {e.Message}", e);
        }
    }
}
