/*
 * Turns the JSON rows of one table into the bytes of its table file. Encode writes the row count
 * and sends each row through Record, which hands each field to Value, or to Default when the row
 * leaves it out; Value calls itself and Record for nested data. The bytes carry no field names, so
 * the write order must match the read order of the generated constructors. Links found on the way
 * gather in _links and are returned without being checked here. The first error throws and
 * abandons the output.
 */
using System.Globalization;
using System.Numerics;
using TableGen.Json;
using TableGen.Schema;

namespace TableGen;

/// <summary>
/// Writes the rows of a source in the table file encoding, refusing what the registry would
/// refuse when it decodes them: repeated keys (of the table, its index or a map field), a one-row
/// table without exactly one row, and numbers that do not fit their form.
/// </summary>
internal sealed class RowEncoder
{
    /// <summary>The largest table file a source may produce.</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    private readonly TableSchema _schema;
    private readonly ByteBufWriter _writer = new();
    private readonly List<LinkUse> _links = [];

    /// <summary>
    /// Encode makes a new encoder for each call, so the writer and the links start empty for each
    /// table.
    /// </summary>
    private RowEncoder(TableSchema schema)
    {
        _schema = schema;
    }

    public static (byte[] Bytes, int RowCount, HashSet<object> Keys, List<LinkUse> Links) Encode(TableSchema schema, SourceNode rows)
    {
        var encoder = new RowEncoder(schema);
        int count = rows.ArrayLength;
        if (schema.Mode == TableMode.One && count != 1)
        {
            throw rows.Error($"a one-row table holds exactly one row, not {count}.");
        }

        // Keys are boxed ints or strings, which compare by value, so two rows with the key 7
        // clash.
        var keys = new HashSet<object>();
        var indexKeys = new HashSet<string>(StringComparer.Ordinal);
        encoder._writer.WriteSize(count);
        foreach (SourceNode row in rows.AsArray("an array of rows"))
        {
            SourceObject fields = row.AsObject("a row: an object of field names to values");
            encoder.Record(schema.Row, fields);
            if (schema.KeyField is FieldSchema key && !keys.Add(encoder.Scalar(key, fields)))
            {
                throw row.Error($"the key {key.Name} = {Show(encoder.Scalar(key, fields))} is already the key of an earlier row.");
            }

            // The index values are joined into one text to compare them together. The pair "ab",
            // "c" becomes "s2:abs1:c" and "a", "bc" becomes "s1:as2:bc", so the two stay apart.
            if (schema.Index.Count > 0 && !indexKeys.Add(string.Concat(schema.Index.Select(f => Unambiguous(encoder.Scalar(f, fields))))))
            {
                throw row.Error($"({string.Join(", ", schema.Index.Select(f => $"{f.Name} = {Show(encoder.Scalar(f, fields))}"))}) already indexes an earlier row.");
            }
        }

        return (encoder._writer.ToArray(), count, keys, encoder._links);
    }

    private void Record(RecordSchema record, SourceObject value)
    {
        if (_writer.Length > MaxFileBytes)
        {
            throw value.Error($"the table file would pass {MaxFileBytes} bytes.");
        }

        // Unknown names are refused before any field is written; otherwise a misspelt field would
        // quietly be stored as its default.
        foreach ((string name, SourceNode member) in value.Members)
        {
            if (record.Field(name) is null)
            {
                throw member.Error($"'{SourceNode.Printable(name)}' is not a field of {record.Name}.");
            }
        }

        // Follows the schema's order, not that of the JSON. With fields A (int) and B (float), the
        // row {"B": 2} writes 0 for A and then 2 for B.
        foreach (FieldSchema field in record.Fields)
        {
            if (value.TryGet(field.Name, out SourceNode node))
            {
                Value(field.Type, node, field.Link);
            }
            else
            {
                Default(field.Type);
            }
        }
    }

    private void Value(FieldType type, SourceNode node, string? link = null)
    {
        switch (type.Kind)
        {
            case FieldKind.Int:
                int number = node.AsInt("an int");
                _writer.WriteInt(number);
                Link(link, number, 0, node);
                break;
            case FieldKind.Float:
                _writer.WriteFloat(node.AsFloat());
                break;
            case FieldKind.Bool:
                _writer.WriteBool(node.AsBool());
                break;
            case FieldKind.String:
                // A null in the source counts as an empty text, here and in Scalar, so that the
                // stored value and the compared key agree.
                string text = node.Kind == System.Text.Json.JsonValueKind.Null ? string.Empty : node.AsString();
                _writer.WriteString(text);
                Link(link, text, string.Empty, node);
                break;
            case FieldKind.Vector2:
                // The kind is tested first because ArrayLength throws its own, less exact error
                // for a value that is not an array.
                if (node.Kind != System.Text.Json.JsonValueKind.Array || node.ArrayLength != 2)
                {
                    throw node.Error($"expected [x, y], found {node.Describe()}.");
                }

                float[] xy = node.AsArray().Select(n => n.AsFloat()).ToArray();
                _writer.WriteVector2(new Vector2(xy[0], xy[1]));
                break;
            case FieldKind.Enum:
                _writer.WriteInt(EnumValue(type, node));
                break;
            case FieldKind.List or FieldKind.Array:
                // The count goes before the items, as the reader has to know how many follow.
                _writer.WriteSize(node.ArrayLength);
                foreach (SourceNode item in node.AsArray())
                {
                    Value(type.Element!, item);
                }

                break;
            case FieldKind.Map:
                Map(type, node.AsObject("a map: an object of keys to values"));
                break;
            default:
                // A nested record is written in place, field after field, with nothing in front to
                // mark it.
                Record(_schema.Records[type.Name], node.AsObject($"a {type.Name}: an object of field names to values"));
                break;
        }
    }

    private void Map(FieldType type, SourceObject map)
    {
        _writer.WriteSize(map.Count);
        var keys = new HashSet<object>();
        foreach ((string key, SourceNode value) in map.Members)
        {
            // Keys are compared after decoding, since JSON names that differ can mean the same
            // key: "7" and "07" are both the int 7, and the second is refused.
            object decoded = type.Element!.Kind switch
            {
                FieldKind.Int => int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i)
                    ? i
                    : throw value.Error($"'{SourceNode.Printable(key)}' is not an int key."),
                FieldKind.Enum => EnumMember(type.Element, key, value),
                _ => key,
            };
            if (!keys.Add(decoded))
            {
                throw value.Error($"the key {Show(decoded)} appears twice in the map.");
            }

            // An enumeration key has become its int value by now and is written like an int key;
            // the other keys are written as text.
            switch (decoded)
            {
                case int i:
                    _writer.WriteInt(i);
                    break;
                default:
                    _writer.WriteString(key);
                    break;
            }

            Value(type.Value!, value);
        }
    }

    /// <summary>
    /// Writes the zero value in the form that Value would use for it, because nothing in the file
    /// marks a field as left out.
    /// </summary>
    private void Default(FieldType type)
    {
        switch (type.Kind)
        {
            case FieldKind.Float:
                _writer.WriteFloat(0);
                break;
            case FieldKind.Bool:
                _writer.WriteBool(false);
                break;
            case FieldKind.Vector2:
                _writer.WriteVector2(Vector2.Zero);
                break;
            case FieldKind.Record:
                // The reader will still construct the nested record, so each of its fields needs
                // its own default, down through all levels.
                foreach (FieldSchema field in _schema.Records[type.Name].Fields)
                {
                    Default(field.Type);
                }

                break;
            default:
                // An int, an enumeration, an empty text, list or map: all a single 0.
                _writer.WriteSize(0);
                break;
        }
    }

    /// <summary>
    /// Records a reference to another table's row. The value none, 0 for an int and the empty text
    /// for a string, means that the field points to no row.
    /// </summary>
    private void Link(string? table, object key, object none, SourceNode at)
    {
        if (table is not null && !key.Equals(none))
        {
            _links.Add(new LinkUse(table, key, at.File, at.Path));
        }
    }

    /// <summary>
    /// A member may be given by number or by name; both end as the int that is stored.
    /// </summary>
    private int EnumValue(FieldType type, SourceNode node) => node.Kind switch
    {
        System.Text.Json.JsonValueKind.Number => node.AsInt("an enumeration value"),
        System.Text.Json.JsonValueKind.String => EnumMember(type, node.AsString(), node),
        _ => throw node.Error($"expected a {type.Name} name, found {node.Describe()}."),
    };

    private int EnumMember(FieldType type, string name, SourceNode at)
    {
        EnumSchema declared = _schema.Enums[type.Name];
        return declared.TryGetValue(name, out int value)
            ? value
            : throw at.Error($"'{SourceNode.Printable(name)}' is not a {type.Name} (one of {string.Join(", ", declared.Members.Select(m => m.Key))}).");
    }

    // The value of a key-like field (int, text or enumeration) of a row, as the registry compares it.
    private object Scalar(FieldSchema field, SourceObject row)
    {
        // Gives the same value that Default writes, so two rows that both leave out an int key
        // clash on 0.
        if (!row.TryGet(field.Name, out SourceNode node))
        {
            return field.Type.Kind == FieldKind.String ? string.Empty : 0;
        }

        // Enumerations are compared as ints: with a member Fire = 2, "Fire" in one row and 2 in
        // another are the same key.
        return field.Type.Kind switch
        {
            FieldKind.String => node.Kind == System.Text.Json.JsonValueKind.Null ? string.Empty : node.AsString(),
            FieldKind.Int => node.AsInt(),
            _ => EnumValue(field.Type, node),
        };
    }

    // Each value with its kind and length in front, so that joined values never run together.
    private static string Unambiguous(object key) => key is string s ? $"s{s.Length}:{s}" : $"i{key}:";

    /// <summary>
    /// Formats a key for messages: texts quoted, with control characters escaped and long ones cut,
    /// and numbers the same in each culture.
    /// </summary>
    internal static string Show(object key) => key is string s ? $"\"{SourceNode.Printable(s)}\"" : Convert.ToString(key, CultureInfo.InvariantCulture)!;
}
