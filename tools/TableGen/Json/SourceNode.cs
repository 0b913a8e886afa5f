using System.Text;
using System.Text.Json;

namespace TableGen.Json;

/// <summary>
/// One value of a table source and where it stands. Every read checks the value's kind and range
/// and fails with a <see cref="TableSourceException"/> naming the file and the JSON path.
/// </summary>
public readonly struct SourceNode
{
    private readonly JsonElement _element;

    internal SourceNode(JsonElement element, string file, string path)
    {
        _element = element;
        File = file;
        Path = path;
    }

    public string File { get; }

    /// <summary>The JSON path of the value, for example "$.rows[3].SkillId".</summary>
    public string Path { get; }

    public JsonValueKind Kind => _element.ValueKind;

    public TableSourceException Error(string reason) => new(File, Path, reason);

    public SourceObject AsObject(string what = "an object") =>
        Kind == JsonValueKind.Object ? new SourceObject(_element, File, Path) : throw Error($"expected {what}, found {Describe()}.");

    public IEnumerable<SourceNode> AsArray(string what = "an array")
    {
        if (Kind != JsonValueKind.Array)
        {
            throw Error($"expected {what}, found {Describe()}.");
        }

        return Items();
    }

    public int ArrayLength => Kind == JsonValueKind.Array ? _element.GetArrayLength() : throw Error($"expected an array, found {Describe()}.");

    /// <exception cref="TableSourceException">Not a text, or a text holding a lone surrogate.</exception>
    public string AsString(string what = "a text")
    {
        if (Kind != JsonValueKind.String)
        {
            throw Error($"expected {what}, found {Describe()}.");
        }

        try
        {
            return _element.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw Error("the text holds a lone surrogate (an unpaired \\uD800-\\uDFFF escape).");
        }
    }

    public int AsInt(string what = "a whole number")
    {
        if (Kind == JsonValueKind.Number && _element.TryGetInt32(out int value))
        {
            return value;
        }

        throw Error($"expected {what} from {int.MinValue} to {int.MaxValue}, found {Describe()}.");
    }

    /// <summary>A number as a 32-bit float; numbers beyond its range are refused, not made infinite.</summary>
    public float AsFloat()
    {
        if (Kind != JsonValueKind.Number)
        {
            throw Error($"expected a number, found {Describe()}.");
        }

        double value = _element.GetDouble();
        float single = (float)value;
        return float.IsFinite(single) ? single : throw Error($"{_element.GetRawText()} is beyond the range of a float (±{float.MaxValue:R}).");
    }

    public bool AsBool() => Kind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Error($"expected true or false, found {Describe()}."),
    };

    /// <summary>What the value is, for messages: its kind, and short values as written.</summary>
    public string Describe() => Kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "the number " + Shorten(_element.GetRawText()),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    internal static string MemberPath(string path, string name)
    {
        bool plain = name.Length > 0 && name.Length <= 64 && (char.IsAsciiLetter(name[0]) || name[0] == '_');
        foreach (char c in name)
        {
            plain &= char.IsAsciiLetterOrDigit(c) || c == '_';
        }

        return plain ? path + "." + name : $"{path}['{Printable(name)}']";
    }

    /// <summary>A name as it can be shown in a message: control characters escaped, long names cut.</summary>
    internal static string Printable(string text)
    {
        var shown = new StringBuilder();
        foreach (char c in text.Length > 64 ? text[..64] : text)
        {
            if (char.IsControl(c) || char.IsSurrogate(c) || c == '\'')
            {
                shown.Append($"\\u{(int)c:X4}");
            }
            else
            {
                shown.Append(c);
            }
        }

        return text.Length > 64 ? shown.Append('…').ToString() : shown.ToString();
    }

    private static string Shorten(string text) => text.Length > 32 ? text[..32] + "…" : text;

    private IEnumerable<SourceNode> Items()
    {
        int i = 0;
        foreach (JsonElement item in _element.EnumerateArray())
        {
            yield return new SourceNode(item, File, $"{Path}[{i++}]");
        }
    }
}
