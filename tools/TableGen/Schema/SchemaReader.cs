using TableGen.Json;

namespace TableGen.Schema;

/// <summary>
/// Reads the schema part of a table source: "table", "mode", "key" or "index", "row", "summary",
/// "fields", "records" and "enums". Everything the generated code will hold is checked here:
/// names are C# identifiers, types name what the source declares, records neither contain
/// themselves nor stay empty, and a record left out of a row has a small default.
/// </summary>
internal static class SchemaReader
{
    public static readonly string[] RootMembers = ["table", "mode", "key", "index", "row", "summary", "fields", "records", "enums", "rows"];

    /// <summary>The largest encoding of a record that a row leaves out, written as defaults.</summary>
    public const int MaxDefaultBytes = 64 * 1024;

    /// <summary>How deep records may hold records; the decoder calls itself once per level.</summary>
    public const int MaxRecordNesting = 16;

    private const int MaxDocLength = 400;

    // Members the generated classes already have, or that the hooks are called.
    private static readonly string[] s_reservedFields = ["Resolve", "PostInit", "PostResolve", "GetType", "ToString", "Equals", "GetHashCode", "MemberwiseClone", "Finalize"];

    public static TableSchema Read(SourceObject root)
    {
        root.OnlyMembers(RootMembers);
        SourceNode tableNode = root.Get("table");
        string key = tableNode.AsString("the registry key as a text");
        CheckKey(key, tableNode);
        string ns = TableSchema.NamespaceOf(key);
        string tableClass = key[(key.LastIndexOf('.') + 1)..];

        var names = new Dictionary<string, string>(StringComparer.Ordinal) { [tableClass] = "the table class" };
        Dictionary<string, EnumSchema> enums = ReadEnums(root, ns, names);
        SourceNode rowNode = root.Get("row");
        string rowName = ClassName(rowNode, "row class", names);
        List<KeyValuePair<string, SourceObject>> recordNodes = RecordNodes(root, names);

        var types = new TypeScope(enums, recordNodes.Select(r => r.Key).ToHashSet(StringComparer.Ordinal));
        var records = new Dictionary<string, RecordSchema>(StringComparer.Ordinal);
        foreach ((string name, SourceObject record) in recordNodes)
        {
            record.OnlyMembers("summary", "fields");
            records.Add(name, new RecordSchema(name, ns, Doc(record, "summary"), ReadFields(record.Get("fields"), name, types, mode: null)));
        }

        TableMode mode = ReadMode(root.Get("mode"));
        var row = new RecordSchema(rowName, ns, Doc(root, "summary"), ReadFields(root.Get("fields"), rowName, types, mode));
        CheckRecordGraph(records, recordNodes);
        FieldSchema? keyField = ReadKey(root, row, mode);
        List<FieldSchema> index = ReadIndex(root, row, mode);
        return new TableSchema(key, mode, row, keyField, index, records, enums);
    }

    private static void CheckKey(string key, SourceNode at)
    {
        string[] segments = key.Split('.');
        if (segments.Length < 2 || !segments.All(Identifier.IsValid))
        {
            throw at.Error($"'{SourceNode.Printable(key)}' is not a registry key: two or more names joined by \".\", such as \"Skill.SkillTable\".");
        }
    }

    private static string ClassName(SourceNode at, string what, Dictionary<string, string> names)
    {
        string name = at.AsString($"the {what} name as a text");
        return Claim(name, what, at, names);
    }

    private static string Claim(string name, string what, SourceNode at, Dictionary<string, string> names)
    {
        if (!Identifier.IsValid(name) || !char.IsAsciiLetterUpper(name[0]))
        {
            throw at.Error($"'{SourceNode.Printable(name)}' is not a {what} name: a capital letter, then letters, digits or '_'.");
        }

        if (!names.TryAdd(name, what))
        {
            throw at.Error($"the {what} '{name}' has the name of {names[name]}.");
        }

        return name;
    }

    private static Dictionary<string, EnumSchema> ReadEnums(SourceObject root, string ns, Dictionary<string, string> names)
    {
        var enums = new Dictionary<string, EnumSchema>(StringComparer.Ordinal);
        if (!root.TryGet("enums", out SourceNode enumsNode))
        {
            return enums;
        }

        foreach ((string name, SourceNode node) in enumsNode.AsObject("an object of enumeration names to their declarations").Members)
        {
            Claim(name, "enumeration", node, names);
            SourceObject declaration = node.AsObject("an object with \"summary\" and \"values\"");
            declaration.OnlyMembers("summary", "values");
            SourceObject values = declaration.Get("values").AsObject("an object of member names to their int values");
            if (values.Count == 0)
            {
                throw values.Error("an enumeration needs at least one member.");
            }

            var members = new List<KeyValuePair<string, int>>();
            foreach ((string member, SourceNode value) in values.Members)
            {
                if (!Identifier.IsValid(member))
                {
                    throw value.Error($"'{SourceNode.Printable(member)}' is not a member name: a letter, then letters, digits or '_'.");
                }

                members.Add(new(member, value.AsInt("a whole number")));
            }

            enums.Add(name, new EnumSchema(name, ns, Doc(declaration, "summary"), members));
        }

        return enums;
    }

    private static List<KeyValuePair<string, SourceObject>> RecordNodes(SourceObject root, Dictionary<string, string> names)
    {
        var records = new List<KeyValuePair<string, SourceObject>>();
        if (root.TryGet("records", out SourceNode recordsNode))
        {
            foreach ((string name, SourceNode node) in recordsNode.AsObject("an object of record names to their declarations").Members)
            {
                Claim(name, "record", node, names);
                records.Add(new(name, node.AsObject("an object with \"summary\" and \"fields\"")));
            }
        }

        return records;
    }

    private static TableMode ReadMode(SourceNode at) => at.AsString("\"map\", \"list\" or \"one\"") switch
    {
        "map" => TableMode.Map,
        "list" => TableMode.List,
        "one" => TableMode.One,
        string other => throw at.Error($"'{SourceNode.Printable(other)}' is not a mode: \"map\", \"list\" or \"one\"."),
    };

    private static List<FieldSchema> ReadFields(SourceNode node, string owner, TypeScope types, TableMode? mode)
    {
        SourceObject fields = node.AsObject("an object of field names to their types");
        if (fields.Count == 0)
        {
            throw fields.Error("a row or record needs at least one field.");
        }

        var list = new List<FieldSchema>(fields.Count);
        foreach ((string name, SourceNode field) in fields.Members)
        {
            if (!Identifier.IsValid(name) || !char.IsAsciiLetterUpper(name[0]))
            {
                throw field.Error($"'{SourceNode.Printable(name)}' is not a field name: a capital letter, then letters, digits or '_'.");
            }

            if (name == owner || s_reservedFields.Contains(name) || (mode == TableMode.One && name == "Data"))
            {
                throw field.Error($"a field cannot be called '{name}': the generated class already has a member of that name.");
            }

            list.Add(ReadField(name, field, types));
        }

        return list;
    }

    private static FieldSchema ReadField(string name, SourceNode field, TypeScope types)
    {
        if (field.Kind == System.Text.Json.JsonValueKind.String)
        {
            return new FieldSchema(name, types.Resolve(FieldType.Parse(field.AsString(), field), field), null, FieldSetter.None, null);
        }

        SourceObject declaration = field.AsObject("a type such as \"int\", or an object with \"type\" and \"doc\", \"setter\" or \"link\"");
        declaration.OnlyMembers("type", "doc", "setter", "link");
        SourceNode typeNode = declaration.Get("type");
        FieldType type = types.Resolve(FieldType.Parse(typeNode.AsString("a field type as a text"), typeNode), typeNode);
        FieldSetter setter = FieldSetter.None;
        if (declaration.TryGet("setter", out SourceNode setterNode))
        {
            setter = setterNode.AsString("\"translation\" or \"hooks\"") switch
            {
                "translation" when type.Kind == FieldKind.String => FieldSetter.Translation,
                "translation" => throw setterNode.Error("only a text can be a display text that the translation rewrites."),
                "hooks" => FieldSetter.Hooks,
                string other => throw setterNode.Error($"'{SourceNode.Printable(other)}' is not a setter: \"translation\" (a display text) or \"hooks\" (changed by the row's hooks)."),
            };
        }

        string? link = null;
        if (declaration.TryGet("link", out SourceNode linkNode))
        {
            link = linkNode.AsString("the registry key of a map table");
            CheckKey(link, linkNode);
            if (type.Kind is not (FieldKind.Int or FieldKind.String))
            {
                throw linkNode.Error("only an int or a text can name a row of another table.");
            }
        }

        return new FieldSchema(name, type, Doc(declaration, "doc"), setter, link);
    }

    private static string? Doc(SourceObject owner, string member)
    {
        if (!owner.TryGet(member, out SourceNode node))
        {
            return null;
        }

        string doc = node.AsString("a line of documentation as a text");
        if (doc.Length > MaxDocLength || doc.Any(char.IsControl))
        {
            throw node.Error($"documentation is one line of at most {MaxDocLength} characters, without control characters.");
        }

        return doc;
    }

    private static FieldSchema? ReadKey(SourceObject root, RecordSchema row, TableMode mode)
    {
        bool has = root.TryGet("key", out SourceNode keyNode);
        if (mode != TableMode.Map)
        {
            return has ? throw keyNode.Error("only a map table has a key field.") : null;
        }

        if (!has)
        {
            throw root.Error("a map table needs \"key\": the field its rows are looked up by.");
        }

        return KeyLikeField(keyNode, row, "key");
    }

    private static List<FieldSchema> ReadIndex(SourceObject root, RecordSchema row, TableMode mode)
    {
        if (!root.TryGet("index", out SourceNode indexNode))
        {
            return [];
        }

        if (mode != TableMode.List)
        {
            throw indexNode.Error("only a list table has an index.");
        }

        var index = new List<FieldSchema>();
        foreach (SourceNode item in indexNode.AsArray("an array of the field names that together index the rows"))
        {
            FieldSchema field = KeyLikeField(item, row, "index field");
            if (index.Contains(field))
            {
                throw item.Error($"'{field.Name}' is in the index twice.");
            }

            index.Add(field);
        }

        return index.Count >= 2 ? index : throw indexNode.Error("an index joins two or more fields; a table looked up by one field is a map.");
    }

    private static FieldSchema KeyLikeField(SourceNode at, RecordSchema row, string what)
    {
        string name = at.AsString($"the {what} as a field name");
        FieldSchema field = row.Field(name) ?? throw at.Error($"'{SourceNode.Printable(name)}' is not a field of the row.");
        return field.Type.Kind is FieldKind.Int or FieldKind.String or FieldKind.Enum
            ? field
            : throw at.Error($"the {what} must be an int, a text or an enumeration, not '{field.Type.Name}'.");
    }

    // Records are decoded in place, so one that holds itself, even through a list, never ends.
    private static void CheckRecordGraph(Dictionary<string, RecordSchema> records, List<KeyValuePair<string, SourceObject>> nodes)
    {
        var sizes = new Dictionary<string, long>(StringComparer.Ordinal);
        var open = new List<string>();
        var at = nodes.ToDictionary(n => n.Key, n => n.Value, StringComparer.Ordinal);

        long DefaultSize(RecordSchema record)
        {
            if (sizes.TryGetValue(record.Name, out long known))
            {
                return known;
            }

            if (open.Contains(record.Name))
            {
                open.Add(record.Name);
                throw at[record.Name].Error($"record '{record.Name}' contains itself ({string.Join(" -> ", open.SkipWhile(n => n != record.Name))}).");
            }

            open.Add(record.Name);
            if (open.Count > MaxRecordNesting)
            {
                throw at[record.Name].Error($"records nest more than {MaxRecordNesting} deep ({string.Join(" -> ", open)}).");
            }

            long size = 0;
            foreach (FieldSchema field in record.Fields)
            {
                foreach (string held in RecordsIn(field.Type))
                {
                    long inner = DefaultSize(records[held]);
                    if (field.Type.Kind == FieldKind.Record)
                    {
                        size += inner;
                    }
                }

                size += field.Type.Kind switch
                {
                    FieldKind.Float => 4,
                    FieldKind.Vector2 => 8,
                    FieldKind.Record => 0,
                    _ => 1,
                };
                if (size > MaxDefaultBytes)
                {
                    throw at[record.Name].Error($"record '{record.Name}' left out of a row would be written as more than {MaxDefaultBytes} bytes of defaults.");
                }
            }

            open.RemoveAt(open.Count - 1);
            sizes.Add(record.Name, size);
            return size;
        }

        foreach ((string name, _) in nodes)
        {
            DefaultSize(records[name]);
        }
    }

    private static IEnumerable<string> RecordsIn(FieldType type)
    {
        if (type.Kind == FieldKind.Record)
        {
            yield return type.Name;
        }

        foreach (FieldType? inner in new[] { type.Element, type.Value })
        {
            if (inner is not null)
            {
                foreach (string name in RecordsIn(inner))
                {
                    yield return name;
                }
            }
        }
    }

    /// <summary>The enumerations and records that field types of this source may name.</summary>
    private sealed class TypeScope(Dictionary<string, EnumSchema> enums, HashSet<string> records)
    {
        public FieldType Resolve(FieldType type, SourceNode at)
        {
            if (type.Kind == FieldKind.Enum && !enums.ContainsKey(type.Name))
            {
                throw at.Error($"no enumeration '{type.Name}' in \"enums\".");
            }

            if (type.Kind == FieldKind.Record && !records.Contains(type.Name))
            {
                throw at.Error($"no record '{type.Name}' in \"records\".");
            }

            if (type.Element is not null)
            {
                Resolve(type.Element, at);
            }

            if (type.Value is not null)
            {
                Resolve(type.Value, at);
            }

            return type;
        }
    }
}
