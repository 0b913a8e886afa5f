using TableGen.Json;

namespace TableGen.Schema;

/// <summary>
/// A field's form as a table source writes it: "int", "float", "bool", "string", "vector2",
/// "list&lt;T&gt;", "array&lt;T&gt;", "map&lt;K,V&gt;" (K an int, a string or an enumeration),
/// "enum&lt;Name&gt;" or the name of a record; enumerations and records are declared in the same source.
/// </summary>
public sealed record FieldType(FieldKind Kind, string Name, FieldType? Element = null, FieldType? Value = null)
{
    /// <summary>How deep lists and maps may nest in one type.</summary>
    public const int MaxNesting = 4;

    private const int MaxLength = 256;

    /// <summary>Whether the value holds a record anywhere inside, so linking has to reach it.</summary>
    public bool HoldsRecords => Kind == FieldKind.Record || (Element?.HoldsRecords ?? false) || (Value?.HoldsRecords ?? false);

    public static FieldType Parse(string text, SourceNode at)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > MaxLength)
        {
            throw at.Error($"a field type may be at most {MaxLength} characters long.");
        }

        return Parse(text, text, at, 0);
    }

    private static FieldType Parse(string whole, string text, SourceNode at, int nesting)
    {
        string t = text.Trim();
        if (TryGeneric(t, "list", out string inner) || TryGeneric(t, "array", out inner) || TryGeneric(t, "map", out inner))
        {
            if (nesting == MaxNesting)
            {
                throw at.Error($"'{SourceNode.Printable(whole)}' nests lists and maps more than {MaxNesting} deep.");
            }

            if (t[0] == 'm')
            {
                int comma = TopLevelComma(inner);
                if (comma < 0)
                {
                    throw at.Error($"a map type needs a key and a value type: '{SourceNode.Printable(whole)}'.");
                }

                FieldType key = Parse(whole, inner[..comma], at, nesting + 1);
                if (key.Kind is not (FieldKind.Int or FieldKind.String or FieldKind.Enum))
                {
                    throw at.Error($"a map key must be an int, a string or an enumeration, not '{key.Name}'.");
                }

                return new FieldType(FieldKind.Map, t, key, Parse(whole, inner[(comma + 1)..], at, nesting + 1));
            }

            return new FieldType(t[0] == 'l' ? FieldKind.List : FieldKind.Array, t, Parse(whole, inner, at, nesting + 1));
        }

        if (TryGeneric(t, "enum", out inner))
        {
            string name = inner.Trim();
            return Identifier.IsValid(name) ? new FieldType(FieldKind.Enum, name) : throw at.Error($"'{SourceNode.Printable(name)}' is not an enumeration name.");
        }

        return t switch
        {
            "int" => new FieldType(FieldKind.Int, t),
            "float" => new FieldType(FieldKind.Float, t),
            "bool" => new FieldType(FieldKind.Bool, t),
            "string" => new FieldType(FieldKind.String, t),
            "vector2" => new FieldType(FieldKind.Vector2, t),
            _ when char.IsAsciiLetterUpper(t.FirstOrDefault()) && Identifier.IsValid(t) => new FieldType(FieldKind.Record, t),
            _ => throw at.Error($"unknown field type '{SourceNode.Printable(whole)}'."),
        };
    }

    private static bool TryGeneric(string t, string name, out string inner)
    {
        if (t.Length > name.Length + 1 && t.StartsWith(name, StringComparison.Ordinal) && t[name.Length] == '<' && t[^1] == '>')
        {
            inner = t[(name.Length + 1)..^1];
            return true;
        }

        inner = string.Empty;
        return false;
    }

    // The comma between a map's key and value, outside any nested angle brackets.
    private static int TopLevelComma(string inner)
    {
        int depth = 0;
        for (int i = 0; i < inner.Length; i++)
        {
            switch (inner[i])
            {
                case '<':
                    depth++;
                    break;
                case '>':
                    depth--;
                    break;
                case ',' when depth == 0:
                    return i;
            }
        }

        return -1;
    }
}
