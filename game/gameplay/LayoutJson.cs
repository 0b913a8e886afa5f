using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

/// <summary>
/// The mapping of the per-level layout files: members named exactly as the records' fields, vectors and rotations as
/// objects of their components, enumerations as their numbers, absent members left at the record's defaults.
/// </summary>
public static class LayoutJson
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Maps a file's text onto its root record; malformed text fails with a <see cref="JsonException"/> naming the place.</summary>
    public static T Deserialize<T>(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException($"The layout text is null where a {typeof(T).Name} was expected.");
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            WriteIndented = true,
            IndentSize = 2,
            // The files are read by the game, never embedded in a page, so area names stay readable Chinese.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.Converters.Add(new LayoutVector3Converter());
        options.Converters.Add(new LayoutQuaternionConverter());
        options.MakeReadOnly();
        return options;
    }
}
