/*
 * Parses the type text of a field into a tree of FieldType values. Parse tries the generic forms
 * first, calling itself on what stands between the angle brackets, and then the plain names.
 * Element holds a list's item type or a map's key type, and Value only a map's value type.
 */
namespace TableGen;

/// <summary>
/// A field's form as a table source writes it: "int", "float", "bool", "string", "vector2",
/// "list&lt;T&gt;", "array&lt;T&gt;", "map&lt;K,V&gt;", "enum&lt;Namespace.Name&gt;" or the name of a record of the source.
/// </summary>
public sealed record FieldType(FieldKind Kind, string Name, FieldType? Element = null, FieldType? Value = null)
{
    public static FieldType Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string t = text.Trim();
        if (TryGeneric(t, "list", out string? inner))
        {
            return new FieldType(FieldKind.List, t, Parse(inner));
        }

        if (TryGeneric(t, "array", out inner))
        {
            return new FieldType(FieldKind.List, t, Parse(inner));
        }

        if (TryGeneric(t, "map", out inner))
        {
            // The first comma ends the key type, so the value may itself hold commas:
            // "map<int,map<int,float>>" gives the key "int" and the value "map<int,float>".
            int comma = inner.IndexOf(',', StringComparison.Ordinal);
            if (comma < 0)
            {
                throw new FormatException($"A map type needs a key and a value type: '{text}'.");
            }

            return new FieldType(FieldKind.Map, t, Parse(inner[..comma]), Parse(inner[(comma + 1)..]));
        }

        if (TryGeneric(t, "enum", out inner))
        {
            // Name holds only the inner name, without "enum<>", because generated code and the
            // schema's enum lookup use it as it is.
            return new FieldType(FieldKind.Enum, inner.Trim());
        }

        return t switch
        {
            "int" => new FieldType(FieldKind.Int, t),
            "float" => new FieldType(FieldKind.Float, t),
            "bool" => new FieldType(FieldKind.Bool, t),
            "string" => new FieldType(FieldKind.String, t),
            "vector2" => new FieldType(FieldKind.Vector2, t),
            _ when t.Length > 0 && char.IsAsciiLetterUpper(t[0]) => new FieldType(FieldKind.Record, t),
            _ => throw new FormatException($"Unknown field type '{text}'."),
        };
    }

    /// <summary>
    /// Matches the outermost brackets only: "list&lt;list&lt;int&gt;&gt;" gives "list&lt;int&gt;".
    /// An empty "list&lt;&gt;" matches too, and fails when Parse gets the empty text.
    /// </summary>
    private static bool TryGeneric(string t, string name, out string inner)
    {
        if (t.StartsWith(name + "<", StringComparison.Ordinal) && t.EndsWith('>'))
        {
            inner = t[(name.Length + 1)..^1];
            return true;
        }

        inner = string.Empty;
        return false;
    }
}
