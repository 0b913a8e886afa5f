using System.Globalization;

namespace cfgNoHotfix.Skill;

/// <summary>
/// The text shape shared by enable conditions and triggers: OR-groups split at "|", AND-items
/// at "&amp;", arguments at ","; the first argument of an item names its kind.
/// </summary>
internal static class ConditionText
{
    /// <summary>Groups of items of arguments; null for an empty or null text.</summary>
    public static string[][][]? Split(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        string[] groups = text.Split('|');
        var result = new string[groups.Length][][];
        for (int g = 0; g < groups.Length; g++)
        {
            string[] items = groups[g].Split('&');
            result[g] = new string[items.Length][];
            for (int i = 0; i < items.Length; i++)
            {
                result[g][i] = items[i].Split(',');
            }
        }

        return result;
    }

    /// <summary>The enumeration value of that name; numbers are not names.</summary>
    public static TKind Kind<TKind>(string name, string text)
        where TKind : struct, Enum
    {
        string trimmed = name.Trim();
        if (trimmed.Length == 0 || !char.IsAsciiLetter(trimmed[0]) || !Enum.TryParse(trimmed, out TKind kind) || !Enum.IsDefined(kind))
        {
            throw new FormatException($"'{name}' is not a {typeof(TKind).Name} (in \"{text}\").");
        }

        return kind;
    }

    public static string Arg(string[] args, int index, string text) =>
        index < args.Length
            ? args[index].Trim()
            : throw new FormatException($"'{args[0].Trim()}' needs argument {index} (in \"{text}\").");

    public static bool Bool(string[] args, int index, string text) =>
        bool.TryParse(Arg(args, index, text), out bool value)
            ? value
            : throw new FormatException($"'{args[index]}' is not a boolean (in \"{text}\").");

    public static float Float(string[] args, int index, string text) =>
        float.TryParse(Arg(args, index, text), NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? value
            : throw new FormatException($"'{args[index]}' is not a number (in \"{text}\").");

    public static int Int(string[] args, int index, string text) =>
        int.TryParse(Arg(args, index, text), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"'{args[index]}' is not an integer (in \"{text}\").");

    /// <summary>The arguments from <paramref name="start"/> on, trimmed.</summary>
    public static string[] Rest(string[] args, int start)
    {
        if (start >= args.Length)
        {
            return [];
        }

        var rest = new string[args.Length - start];
        for (int i = 0; i < rest.Length; i++)
        {
            rest[i] = args[start + i].Trim();
        }

        return rest;
    }
}
