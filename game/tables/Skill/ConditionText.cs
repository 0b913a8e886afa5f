using System.Globalization;

namespace cfgNoHotfix.Skill;

/// <summary>
/// The text shape shared by enable conditions and triggers: OR-groups split at "|", AND-items
/// at "&amp;", arguments at ","; the first argument of an item names its kind. The text is read
/// in place: only the results and the texts they keep are allocated, and an error's message.
/// </summary>
internal static class ConditionText
{
    /// <summary>Reads one AND-item; <paramref name="text"/> is the whole text, for messages.</summary>
    public delegate T ItemReader<T>(ReadOnlySpan<char> item, string text);

    /// <summary>The items of every group, read in order; null for an empty or null text.</summary>
    public static T[][]? Parse<T>(string? text, ItemReader<T> readItem)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        ReadOnlySpan<char> groups = text;
        var result = new T[Count(groups, '|')][];
        int g = 0;
        bool lastGroup = false;
        while (Next(ref groups, '|', ref lastGroup, out ReadOnlySpan<char> group))
        {
            var items = new T[Count(group, '&')];
            int i = 0;
            bool lastItem = false;
            while (Next(ref group, '&', ref lastItem, out ReadOnlySpan<char> item))
            {
                items[i++] = readItem(item, text);
            }

            result[g++] = items;
        }

        return result;
    }

    /// <summary>How many pieces <paramref name="separator"/> cuts the text into, empty pieces included.</summary>
    public static int Count(ReadOnlySpan<char> text, char separator) => text.Count(separator) + 1;

    /// <summary>
    /// The next piece of <paramref name="rest"/> up to <paramref name="separator"/>; <paramref name="rest"/>
    /// moves past it. False once the last piece has been taken.
    /// </summary>
    public static bool Next(scoped ref ReadOnlySpan<char> rest, char separator, scoped ref bool done, out ReadOnlySpan<char> piece)
    {
        if (done)
        {
            piece = default;
            return false;
        }

        int at = rest.IndexOf(separator);
        if (at < 0)
        {
            piece = rest;
            done = true;
        }
        else
        {
            piece = rest[..at];
            rest = rest[(at + 1)..];
        }

        return true;
    }

    /// <summary>The member of that exact name (numbers are not names).</summary>
    public static TKind Kind<TKind>(ReadOnlySpan<char> name, string text)
        where TKind : struct, Enum
    {
        ReadOnlySpan<char> trimmed = name.Trim();
        string[] names = KindNames<TKind>.Names;
        for (int i = 0; i < names.Length; i++)
        {
            if (trimmed.SequenceEqual(names[i]))
            {
                return KindNames<TKind>.Values[i];
            }
        }

        throw new FormatException($"'{name}' is not a {typeof(TKind).Name} (in \"{text}\").");
    }

    /// <summary>The item's first argument, untrimmed: the name of its kind.</summary>
    public static ReadOnlySpan<char> First(ReadOnlySpan<char> item)
    {
        int comma = item.IndexOf(',');
        return comma < 0 ? item : item[..comma];
    }

    /// <summary>The argument at <paramref name="index"/>, trimmed.</summary>
    public static ReadOnlySpan<char> Arg(ReadOnlySpan<char> item, int index, string text) =>
        TryArg(item, index, out ReadOnlySpan<char> arg)
            ? arg.Trim()
            : throw new FormatException($"'{First(item).Trim()}' needs argument {index} (in \"{text}\").");

    public static bool Bool(ReadOnlySpan<char> item, int index, string text) =>
        bool.TryParse(Arg(item, index, text), out bool value)
            ? value
            : throw new FormatException($"'{Untrimmed(item, index)}' is not a boolean (in \"{text}\").");

    public static float Float(ReadOnlySpan<char> item, int index, string text) =>
        float.TryParse(Arg(item, index, text), NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? value
            : throw new FormatException($"'{Untrimmed(item, index)}' is not a number (in \"{text}\").");

    public static int Int(ReadOnlySpan<char> item, int index, string text) =>
        int.TryParse(Arg(item, index, text), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"'{Untrimmed(item, index)}' is not an integer (in \"{text}\").");

    /// <summary>The arguments from <paramref name="start"/> on, trimmed.</summary>
    public static string[] Rest(ReadOnlySpan<char> item, int start)
    {
        int count = Count(item, ',') - start;
        if (count <= 0)
        {
            return [];
        }

        var rest = new string[count];
        int index = 0;
        bool done = false;
        while (Next(ref item, ',', ref done, out ReadOnlySpan<char> arg))
        {
            if (index >= start)
            {
                rest[index - start] = new string(arg.Trim());
            }

            index++;
        }

        return rest;
    }

    private static bool TryArg(ReadOnlySpan<char> item, int index, out ReadOnlySpan<char> arg)
    {
        bool done = false;
        while (Next(ref item, ',', ref done, out arg))
        {
            if (index-- == 0)
            {
                return true;
            }
        }

        arg = default;
        return false;
    }

    // The names of a kind's members, as written (case counts), with their values.
    private static class KindNames<TKind>
        where TKind : struct, Enum
    {
        public static readonly string[] Names = Enum.GetNames<TKind>();

        public static readonly TKind[] Values = Enum.GetValues<TKind>();
    }

    private static string Untrimmed(ReadOnlySpan<char> item, int index) =>
        TryArg(item, index, out ReadOnlySpan<char> arg) ? arg.ToString() : string.Empty;
}
