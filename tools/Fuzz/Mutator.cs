using System.Text;

namespace Fuzz;

/// <summary>
/// Makes damaged and hostile cases from the shipped files: flipped and replaced bytes, cuts, repeated and spliced
/// ranges, and, in JSON text, values replaced by tokens of the wrong kind, nulls, huge numbers, invalid UTF-8, lone
/// surrogates, NUL characters, deep nesting and references to other objects and files.
/// </summary>
public sealed class Mutator(Random random, IReadOnlyList<Seed> seeds, bool text)
{
    /// <summary>Cases stay below this size, so a case measures the reader, not the mutation.</summary>
    public const int MaxCaseBytes = 256 * 1024;

    private static readonly byte[][] Tokens =
    [
        .. new[]
        {
            "null", "[]", "{}", "\"\"", "[null]", "{\"\":null}", "true", "0", "-1", "0.5", "1e39", "-1e39", "1e308", "1e400",
            "2147483647", "-2147483648", "4294967296", "9223372036854775808", "1e-400", "\"\\ud800\"", "\"\\udc00x\"",
            "\"\\u0000\"", "\"/\"", "\"/proc/self\"", "\"../..\"", "\"Assets/../..\"", "{\"ref\":1}", "{\"ref\":\"1\"}", "{\"ref\":{}}",
            "{\"asset\":\"Launcher/DemoCanvas\"}", "\"System.IntPtr\"", "\"System.Single\"", "\"Host.UI.RectangleTransform\"",
            "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]",
            "{\"a\":{\"a\":{\"a\":{\"a\":{\"a\":{\"a\":{\"a\":{\"a\":{\"a\":{\"a\":{\"a\":{\"a\":{\"a\":{\"a\":{\"a\":{\"a\":1}}}}}}}}}}}}}}}}",
        }.Select(Encoding.UTF8.GetBytes),
        [0xff], [0xc0, 0x80], [0xed, 0xa0, 0x80], [0xe4, 0xb8], [0x80], [0x00],
    ];

    private static readonly byte[] Interesting = [0x00, 0x01, 0x7f, 0x80, 0xff, (byte)'"', (byte)'\\', (byte)'{', (byte)'}', (byte)'[', (byte)']', (byte)',', (byte)':'];

    private static readonly uint[] InterestingWords = [0, 1, 0x7f, 0x80, 0xff, 0x7fff, 0xffff, 0x7fffffff, 0x80000000, 0xffffffff, 0x10000, 1000000];

    /// <summary>A new case: a shipped file with one mutation, or with two to four.</summary>
    public (Seed Seed, byte[] Input) Next()
    {
        var seed = seeds[random.Next(seeds.Count)];
        var input = new List<byte>(seed.Bytes);
        var count = random.Next(3) == 0 ? 2 + random.Next(3) : 1;
        for (var i = 0; i < count; i++)
        {
            Mutate(input);
            if (input.Count > MaxCaseBytes)
            {
                input.RemoveRange(MaxCaseBytes, input.Count - MaxCaseBytes);
            }
        }

        return (seed, [.. input]);
    }

    private void Mutate(List<byte> input)
    {
        if (input.Count == 0)
        {
            input.AddRange(Pick(Tokens));
            return;
        }

        var at = random.Next(input.Count);
        switch (random.Next(text ? 9 : 7))
        {
            case 0:
                input[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                input[at] = random.Next(2) == 0 ? Pick(Interesting) : (byte)random.Next(256);
                break;
            case 2:
                input.RemoveRange(at, Math.Min(input.Count - at, 1 + random.Next(16)));
                break;
            case 3:
                input.RemoveRange(at, input.Count - at);
                break;
            case 4:
                var length = Math.Min(input.Count - at, 1 + random.Next(256));
                input.InsertRange(random.Next(input.Count + 1), input.GetRange(at, length));
                break;
            case 5:
                var other = seeds[random.Next(seeds.Count)].Bytes;
                var from = random.Next(other.Length + 1);
                var span = Math.Min(other.Length - from, random.Next(512));
                input.RemoveRange(at, Math.Min(input.Count - at, random.Next(512)));
                input.InsertRange(at, other.AsSpan(from, span).ToArray());
                break;
            case 6:
                // A little-endian word where a count, a length or an id may be.
                var word = BitConverter.GetBytes(Pick(InterestingWords));
                for (var i = 0; i < word.Length && at + i < input.Count; i++)
                {
                    input[at + i] = word[i];
                }

                break;
            case 7:
                input.InsertRange(at, Pick(Tokens));
                break;
            default:
                ReplaceValue(input, at);
                break;
        }
    }

    // Replaces the JSON value that begins after the first ':', '[' or ',' at or behind 'at' with a token.
    private void ReplaceValue(List<byte> input, int at)
    {
        var start = at;
        while (start < input.Count && input[start] is not ((byte)':' or (byte)'[' or (byte)','))
        {
            start++;
        }

        start++;
        while (start < input.Count && input[start] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t')
        {
            start++;
        }

        if (start >= input.Count)
        {
            return;
        }

        var end = JsonSpans.ValueEnd(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(input), start);
        input.RemoveRange(start, end - start);
        input.InsertRange(start, Pick(Tokens));
    }

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
