using System.Globalization;
using System.Text;

namespace Fuzz;

/// <summary>A case that did something other than load or fail with the reader's own error, at the smallest input found.</summary>
public sealed record Finding(string Reader, string SeedName, Outcome Outcome, byte[] Input)
{
    public override string ToString() =>
        $"{Reader}: {Outcome.Kind}: {Outcome.Detail.TrimEnd()}\n  from {SeedName}, smallest input ({Input.Length} bytes, \\xNN a raw byte): {Escape(Input)}";

    /// <summary>The input as text: valid UTF-8 as it is, every other byte and control character as \xNN.</summary>
    public static string Escape(ReadOnlySpan<byte> input)
    {
        var text = new StringBuilder();
        while (!input.IsEmpty)
        {
            var status = Rune.DecodeFromUtf8(input, out var rune, out var consumed);
            if (status == System.Buffers.OperationStatus.Done && !Rune.IsControl(rune) && rune.Value != '\\')
            {
                text.Append(rune.ToString());
            }
            else if (status == System.Buffers.OperationStatus.Done && rune.Value is '\n' or '\\')
            {
                text.Append(rune.Value == '\n' ? "\\n" : "\\\\");
            }
            else
            {
                consumed = 1;
                text.Append(CultureInfo.InvariantCulture, $"\\x{input[0]:x2}");
            }

            input = input[consumed..];
        }

        return text.ToString();
    }
}
