/*
 * Turns text or bytes into a StoredDocument in two passes. The text overload encodes to UTF-8 and
 * hands over to the byte overload, which checks size and encoding, then lets CheckTokens walk the
 * tokens before JsonDocument builds the tree. CheckTokens keeps a path of open containers, which
 * PathText renders when something fails. The caller disposes the result and must leave the bytes
 * unchanged until then, because the tree reads from them.
 */
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Weftspan;

// The one way graph documents are parsed: a document is at most MaxBytes of valid UTF-8, nests
// at most MaxDepth deep, and every text in it (names included) is valid Unicode. What it breaks
// fails with InvalidDataException naming the file and the place; the parsed document carries
// the number of values it holds, which bounds the stored counts read from it.
internal static class GraphJson
{
    public const int MaxBytes = 4 * 1024 * 1024;
    public const int MaxDepth = 64;

    /// <summary>
    /// Throws on a lone surrogate, where Encoding.UTF8 would silently put U+FFFD in its place.
    /// </summary>
    private static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static StoredDocument Parse(string text, string fileName)
    {
        ArgumentNullException.ThrowIfNull(text);
        byte[] utf8;
        try
        {
            utf8 = s_strictUtf8.GetBytes(text);
        }
        catch (EncoderFallbackException e)
        {
            throw Fail(fileName, "$", $"holds a lone surrogate at character {e.Index}, which is no text");
        }
        return Parse(utf8, fileName);
    }

    public static StoredDocument Parse(ReadOnlyMemory<byte> utf8, string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        // Measured before the byte order mark is dropped, so its three bytes count towards the
        // limit.
        if (utf8.Length > MaxBytes)
        {
            throw Fail(fileName, "$", $"is {utf8.Length} bytes long; a graph document holds at most {MaxBytes}");
        }
        // The JSON reader rejects a leading byte order mark, so it is cut off first.
        if (utf8.Span.StartsWith("\uFEFF"u8))
        {
            utf8 = utf8[3..];
        }
        if (!Utf8.IsValid(utf8.Span))
        {
            throw Fail(fileName, "$", "is not valid UTF-8");
        }

        // Runs before the tree is built because JsonDocument decodes texts only when they are
        // asked for, so a bad escape would otherwise surface later, outside this method.
        var values = CheckTokens(utf8.Span, fileName);
        try
        {
            // The options match those in CheckTokens, so both passes accept the same syntax and
            // depth.
            var document = JsonDocument.Parse(utf8, new JsonDocumentOptions { MaxDepth = MaxDepth, AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return new StoredDocument(document, fileName, values);
        }
        catch (JsonException e)
        {
            throw Fail(fileName, "$", $"is not valid JSON: {e.Message}");
        }
    }

    /// <summary>
    /// Returns the exception for the caller to throw; a sample message is "a.json: $ is not valid
    /// UTF-8."
    /// </summary>
    public static InvalidDataException Fail(string fileName, string path, string problem) => new($"{fileName}: {path} {problem}.");

    // Reads the document once as tokens: its syntax, its depth and every text, counting values.
    private static long CheckTokens(ReadOnlySpan<byte> utf8, string fileName)
    {
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = MaxDepth, AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var path = new List<(string? member, int index)>();
        var values = 0L;
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        path[^1] = (Text(ref reader, fileName, path), -1);
                        continue;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        path.RemoveAt(path.Count - 1);
                        continue;
                }

                // Names and closing tokens have gone back to the loop by now, so {"nodes":[1,2]}
                // counts 4: the object, the array and two numbers.
                values++;
                if (path.Count != 0 && path[^1].member is null)
                {
                    // Moves on before the item is examined, so a failure inside it names the right
                    // index.
                    path[^1] = (null, path[^1].index + 1);
                }
                if (reader.TokenType == JsonTokenType.String)
                {
                    Text(ref reader, fileName, path);
                }
                else if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    // A null member marks an array and an empty one an object whose first name is
                    // still to come; index -1 means no item yet.
                    path.Add((reader.TokenType == JsonTokenType.StartObject ? string.Empty : null, -1));
                }
            }
        }
        catch (JsonException e)
        {
            // The path stands at the last token read successfully, so the bad spot may lie just
            // after it.
            throw Fail(fileName, PathText(path), $"is not valid JSON: {e.Message}");
        }
        return values;
    }

    private static string Text(ref Utf8JsonReader reader, string fileName, List<(string? member, int index)> path)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw Fail(fileName, PathText(path), "holds an escaped lone surrogate, which is no text");
        }
    }

    private static string PathText(List<(string? member, int index)> path)
    {
        var text = new StringBuilder("$");
        foreach (var (member, index) in path)
        {
            if (member is null)
            {
                // An array that fails before its first item still has index -1 and is shown as
                // [0].
                text.Append('[').Append(Math.Max(index, 0)).Append(']');
            }
            else if (member.Length != 0)
            {
                text.Append('.').Append(member);
            }
        }
        return text.ToString();
    }
}
