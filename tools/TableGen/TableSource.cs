using System.Globalization;
using System.Numerics;
using System.Text.Json;
using cfgNoHotfix;
using Game.Tables;

namespace TableGen;

/// <summary>
/// The readable source of one table file: its registry key, its fields in file order, the
/// records its fields use and its rows. A row or record may leave out fields; they are written
/// as zero, false, empty or a record of defaults. A member that names no field is an error.
/// </summary>
public sealed class TableSource
{
    private readonly List<KeyValuePair<string, FieldType>> _fields;
    private readonly Dictionary<string, List<KeyValuePair<string, FieldType>>> _records;
    private readonly JsonElement _rows;
    private readonly string _origin;

    private TableSource(string table, List<KeyValuePair<string, FieldType>> fields, Dictionary<string, List<KeyValuePair<string, FieldType>>> records, JsonElement rows, string origin)
    {
        Table = table;
        _fields = fields;
        _records = records;
        _rows = rows;
        _origin = origin;
    }

    /// <summary>Registry key of the table, for example "Skill.SkillTable".</summary>
    public string Table { get; }

    public string FileName => Tables.FileNameOf(Table);

    public int RowCount => _rows.GetArrayLength();

    public static TableSource Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    /// <param name="origin">Names the source in error messages.</param>
    public static TableSource Parse(string json, string origin)
    {
        using JsonDocument document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        JsonElement root = document.RootElement.Clone();
        string table = Member(root, "table", origin).GetString() ?? throw Error(origin, "\"table\" must be a text.");
        var fields = FieldList(Member(root, "fields", origin), origin + ": fields");
        var records = new Dictionary<string, List<KeyValuePair<string, FieldType>>>(StringComparer.Ordinal);
        if (root.TryGetProperty("records", out JsonElement recordsElement))
        {
            foreach (JsonProperty record in recordsElement.EnumerateObject())
            {
                records.Add(record.Name, FieldList(record.Value, $"{origin}: records.{record.Name}"));
            }
        }

        JsonElement rows = Member(root, "rows", origin);
        if (rows.ValueKind != JsonValueKind.Array)
        {
            throw Error(origin, "\"rows\" must be an array.");
        }

        return new TableSource(table, fields, records, rows, origin);
    }

    /// <summary>The table file: the row count, then every row's fields in order.</summary>
    public byte[] Encode()
    {
        var writer = new ByteBufWriter();
        writer.WriteSize(RowCount);
        int i = 0;
        foreach (JsonElement row in _rows.EnumerateArray())
        {
            WriteRecord(writer, _fields, row, $"{_origin}: rows[{i++}]");
        }

        return writer.ToArray();
    }

    private void WriteRecord(ByteBufWriter writer, List<KeyValuePair<string, FieldType>> fields, JsonElement value, string at)
    {
        if (value.ValueKind != JsonValueKind.Object)
        {
            throw Error(at, "expected an object.");
        }

        foreach (JsonProperty member in value.EnumerateObject())
        {
            if (!fields.Exists(f => f.Key == member.Name))
            {
                throw Error(at, $"'{member.Name}' is not a field.");
            }
        }

        foreach ((string name, FieldType type) in fields)
        {
            if (value.TryGetProperty(name, out JsonElement field))
            {
                WriteValue(writer, type, field, $"{at}.{name}");
            }
            else
            {
                WriteDefault(writer, type, $"{at}.{name}");
            }
        }
    }

    private void WriteValue(ByteBufWriter writer, FieldType type, JsonElement value, string at)
    {
        switch (type.Kind)
        {
            case FieldKind.Int:
                writer.WriteInt(value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i) ? i : throw Error(at, "expected an int."));
                break;
            case FieldKind.Float:
                writer.WriteFloat(value.ValueKind == JsonValueKind.Number ? (float)value.GetDouble() : throw Error(at, "expected a number."));
                break;
            case FieldKind.Bool:
                writer.WriteBool(value.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw Error(at, "expected true or false."),
                });
                break;
            case FieldKind.String:
                writer.WriteString(value.ValueKind switch
                {
                    JsonValueKind.String => value.GetString(),
                    JsonValueKind.Null => string.Empty,
                    _ => throw Error(at, "expected a text."),
                });
                break;
            case FieldKind.Vector2:
                if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2)
                {
                    throw Error(at, "expected [x, y].");
                }

                writer.WriteVector2(new Vector2((float)value[0].GetDouble(), (float)value[1].GetDouble()));
                break;
            case FieldKind.Enum:
                writer.WriteInt(value.ValueKind switch
                {
                    JsonValueKind.Number when value.TryGetInt32(out int number) => number,
                    JsonValueKind.String => EnumValue(type.Name, value.GetString()!, at),
                    _ => throw Error(at, $"expected a {type.Name} name."),
                });
                break;
            case FieldKind.List:
                if (value.ValueKind != JsonValueKind.Array)
                {
                    throw Error(at, "expected an array.");
                }

                writer.WriteSize(value.GetArrayLength());
                int n = 0;
                foreach (JsonElement element in value.EnumerateArray())
                {
                    WriteValue(writer, type.Element!, element, $"{at}[{n++}]");
                }

                break;
            case FieldKind.Map:
                if (value.ValueKind != JsonValueKind.Object)
                {
                    throw Error(at, "expected an object.");
                }

                writer.WriteSize(value.EnumerateObject().Count());
                foreach (JsonProperty pair in value.EnumerateObject())
                {
                    WriteMapKey(writer, type.Element!, pair.Name, $"{at}.{pair.Name}");
                    WriteValue(writer, type.Value!, pair.Value, $"{at}.{pair.Name}");
                }

                break;
            default:
                WriteRecord(writer, Record(type.Name, at), value, at);
                break;
        }
    }

    private void WriteDefault(ByteBufWriter writer, FieldType type, string at)
    {
        switch (type.Kind)
        {
            case FieldKind.Float:
                writer.WriteFloat(0);
                break;
            case FieldKind.Bool:
                writer.WriteBool(false);
                break;
            case FieldKind.Vector2:
                writer.WriteVector2(Vector2.Zero);
                break;
            case FieldKind.Record:
                foreach ((string name, FieldType field) in Record(type.Name, at))
                {
                    WriteDefault(writer, field, $"{at}.{name}");
                }

                break;
            default:
                // An int, an enumeration, an empty text, list or map: all a single 0.
                writer.WriteSize(0);
                break;
        }
    }

    private static void WriteMapKey(ByteBufWriter writer, FieldType type, string key, string at)
    {
        switch (type.Kind)
        {
            case FieldKind.String:
                writer.WriteString(key);
                break;
            case FieldKind.Int:
                writer.WriteInt(int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : throw Error(at, "expected an int key."));
                break;
            case FieldKind.Enum:
                writer.WriteInt(EnumValue(type.Name, key, at));
                break;
            default:
                throw Error(at, $"a map key cannot be a {type.Name}.");
        }
    }

    // Enumerations are named as the registry's own types (for example "Skill.LockTargetType");
    // only their values are read, nothing is created.
    private static int EnumValue(string typeName, string name, string at)
    {
        Type? enumType = typeof(Tables).Assembly.GetType("cfgNoHotfix." + typeName);
        if (enumType is null || !enumType.IsEnum)
        {
            throw Error(at, $"'{typeName}' is not an enumeration of the tables.");
        }

        int index = Array.IndexOf(Enum.GetNames(enumType), name);
        return index >= 0
            ? Convert.ToInt32(Enum.GetValues(enumType).GetValue(index), CultureInfo.InvariantCulture)
            : throw Error(at, $"'{name}' is not a {typeName} (one of {string.Join(", ", Enum.GetNames(enumType))}).");
    }

    private List<KeyValuePair<string, FieldType>> Record(string name, string at) =>
        _records.TryGetValue(name, out var record) ? record : throw Error(at, $"no record '{name}' in \"records\".");

    private static List<KeyValuePair<string, FieldType>> FieldList(JsonElement element, string at)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Error(at, "expected an object of field names to types.");
        }

        var fields = new List<KeyValuePair<string, FieldType>>();
        foreach (JsonProperty field in element.EnumerateObject())
        {
            fields.Add(new(field.Name, FieldType.Parse(field.Value.GetString() ?? string.Empty)));
        }

        return fields;
    }

    private static JsonElement Member(JsonElement root, string name, string origin) =>
        root.TryGetProperty(name, out JsonElement value) ? value : throw Error(origin, $"missing \"{name}\".");

    private static InvalidDataException Error(string at, string message) => new($"{at}: {message}");
}
