using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Game.Gameplay.DisasterRoad.Areas;
using Gameplay.Server;
using Gameplay.Server.DisasterRoad;

namespace Game.Gameplay;

/// <summary>
/// The mapping of the per-level layout files: members named exactly as the records' fields, vectors and rotations as
/// objects of their components, enumerations as their numbers, absent members left at the record's defaults.
/// </summary>
public static class LayoutJson
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>The most characters a layout file may have; the largest level's files are a small part of it.</summary>
    public const int MaxCharacters = 16 * 1024 * 1024;

    public const int MaxDepth = 64;

    // Unescaped text must be well-formed to become the UTF-8 the mapping reads.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>
    /// Maps a file's text onto its root record. Anything the game could not use fails with a <see cref="JsonException"/>
    /// naming the file and the place: malformed text, a lone surrogate, a wrong kind, nesting beyond <see cref="MaxDepth"/>,
    /// text beyond <see cref="MaxCharacters"/>, a number beyond the range of a float, null where a member or a list item
    /// must be a value.
    /// </summary>
    /// <param name="fileName">The file the text came from, named first in every error; a caller that names the file itself leaves it out.</param>
    public static T Deserialize<T>(string text, string? fileName = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > MaxCharacters)
        {
            throw Fail(fileName, "$", $"the text has {text.Length} characters; a layout file has at most {MaxCharacters}");
        }

        try
        {
            StrictUtf8.GetByteCount(text);
        }
        catch (EncoderFallbackException e)
        {
            throw Fail(fileName, "$", $"a lone surrogate at character {e.Index}");
        }

        T? root;
        try
        {
            root = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException e)
        {
            // The mapping's own messages carry the path; those of the converters leave it to the exception.
            var message = e.Message.Contains(" Path: ", StringComparison.Ordinal) ? e.Message : $"{e.Path}: {e.Message}";
            throw new JsonException(Named(fileName, message), e.Path, e.LineNumber, e.BytePositionInLine, e);
        }

        if (root is null)
        {
            throw Fail(fileName, "$", $"null where a {typeof(T).Name} is expected");
        }

        if (LayoutRecordCheck.FindFault(root, "$") is var (path, problem))
        {
            throw Fail(fileName, path, problem);
        }

        return root;
    }

    /// <summary>
    /// Maps the text of a level's layout file onto the root record of its kind, which the file's name gives
    /// (<see cref="GameplayHelper.LevelFileNames"/>); fails as <see cref="Deserialize{T}"/> does, and with an
    /// <see cref="ArgumentException"/> for a name that is no layout file's.
    /// </summary>
    public static object DeserializeFile(string fileName, string text) => fileName switch
    {
        GameplayHelper.GameplayObjectInstanceConfigFileName => Deserialize<GameplayObjectInstanceConfigList>(text, fileName),
        GameplayHelper.GameplayObjectSpawnConfigFileName => Deserialize<ObjectSpwanConfigs>(text, fileName),
        GameplayHelper.LevelEventConfigFileName => Deserialize<LevelEventConfigList>(text, fileName),
        GameplayHelper.LevelAreaFileName => Deserialize<DisasterRoadAreaConfigList>(text, fileName),
        GameplayHelper.FixPointRefreshEnemyFileName => Deserialize<FixedPointRefreshConfigs>(text, fileName),
        GameplayHelper.AreaSamplePosDataFileName => Deserialize<AreaSamplePosData>(text, fileName),
        _ => throw new ArgumentException($"'{fileName}' is no layout file.", nameof(fileName)),
    };

    private static JsonException Fail(string? fileName, string path, string problem) => new(Named(fileName, $"{path}: {problem}"), path, null, null);

    private static string Named(string? fileName, string message) => fileName == null ? message : $"'{fileName}': {message}";

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            MaxDepth = MaxDepth,
            WriteIndented = true,
            IndentSize = 2,
            // The files are read by the game, never embedded in a page, so area names stay readable Chinese.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            // Any other record (a test or a tool may write one alone) is mapped by reflection, the same way.
            TypeInfoResolver = JsonTypeInfoResolver.Combine(LayoutJsonContext.Default, new DefaultJsonTypeInfoResolver()),
        };
        options.Converters.Add(new LayoutVector3Converter());
        options.Converters.Add(new LayoutQuaternionConverter());
        options.MakeReadOnly();
        return options;
    }
}
