using System.Text;
using System.Text.Json;

namespace TableGen.Json;

/// <summary>
/// Reads a table source as JSON, guarded: the text must be UTF-8, no larger than <see cref="MaxBytes"/>
/// and nested no deeper than <see cref="MaxDepth"/>; anything else fails with a
/// <see cref="TableSourceException"/> that names the file and the place.
/// </summary>
public static class SourceDocument
{
    public const int MaxBytes = 16 * 1024 * 1024;

    public const int MaxDepth = 64;

    private static readonly JsonDocumentOptions s_options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = MaxDepth,
    };

    /// <returns>The root of the document.</returns>
    /// <exception cref="TableSourceException">The text is not UTF-8, too large, too deep or not JSON.</exception>
    public static SourceNode Parse(ReadOnlyMemory<byte> utf8, string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (utf8.Length > MaxBytes)
        {
            throw new TableSourceException(file, string.Empty, $"a source may hold at most {MaxBytes} bytes; this one holds {utf8.Length}.");
        }

        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (utf8.Span.StartsWith(bom))
        {
            utf8 = utf8[bom.Length..];
        }

        CheckUtf8(utf8.Span, file);
        try
        {
            using JsonDocument document = JsonDocument.Parse(utf8, s_options);
            return new SourceNode(document.RootElement.Clone(), file, "$");
        }
        catch (JsonException e)
        {
            // The parser's own message ends with its zero-based position; ours counts from 1.
            string message = e.Message;
            int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
            string reason = $"not valid JSON at line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}: {(cut < 0 ? message : message[..cut])}";
            throw new TableSourceException(file, string.Empty, reason);
        }
    }

    private static void CheckUtf8(ReadOnlySpan<byte> text, string file)
    {
        int line = 1;
        int lineStart = 0;
        for (int i = 0; i < text.Length;)
        {
            if (text[i] < 0x80)
            {
                if (text[i] == (byte)'\n')
                {
                    line++;
                    lineStart = i + 1;
                }

                i++;
                continue;
            }

            if (Rune.DecodeFromUtf8(text[i..], out _, out int length) != System.Buffers.OperationStatus.Done)
            {
                throw new TableSourceException(file, string.Empty, $"not UTF-8 text: byte 0x{text[i]:X2} at line {line}, byte {i - lineStart + 1}.");
            }

            i += length;
        }
    }
}
