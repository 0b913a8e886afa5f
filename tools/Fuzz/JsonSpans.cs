namespace Fuzz;

/// <summary>Where JSON values and elements end in text that may be damaged; used to replace and to remove whole values.</summary>
public static class JsonSpans
{
    /// <summary>The end of the value that starts at <paramref name="start"/>: past a string or a balanced object or array, or before the next delimiter.</summary>
    public static int ValueEnd(ReadOnlySpan<byte> input, int start)
    {
        var depth = 0;
        var inString = false;
        for (var i = start; i < input.Length; i++)
        {
            var b = input[i];
            if (inString)
            {
                if (b == '\\')
                {
                    i++;
                }
                else if (b == '"')
                {
                    inString = false;
                    if (depth == 0)
                    {
                        return i + 1;
                    }
                }

                continue;
            }

            switch (b)
            {
                case (byte)'"':
                    inString = true;
                    break;
                case (byte)'{' or (byte)'[':
                    depth++;
                    break;
                case (byte)'}' or (byte)']':
                    if (depth == 0)
                    {
                        return i;
                    }

                    if (--depth == 0)
                    {
                        return i + 1;
                    }

                    break;
                case (byte)',' or (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t' when depth == 0:
                    return i;
            }
        }

        return input.Length;
    }

    /// <summary>The end of the element that starts at <paramref name="start"/>: a value, or a member's name, colon and value.</summary>
    public static int ElementEnd(ReadOnlySpan<byte> input, int start)
    {
        start = SkipSpace(input, start);
        var end = ValueEnd(input, start);
        var colon = SkipSpace(input, end);
        return colon < input.Length && input[colon] == ':' ? ValueEnd(input, SkipSpace(input, colon + 1)) : end;
    }

    private static int SkipSpace(ReadOnlySpan<byte> input, int at)
    {
        while (at < input.Length && input[at] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t')
        {
            at++;
        }

        return at;
    }
}
