namespace TableGen.Schema;

/// <summary>
/// The schema of one table: its registry key, mode, row class, the records and enumerations its
/// fields use, and for a map its key field, for an indexed list the fields of its index.
/// </summary>
public sealed record TableSchema(
    string Key,
    TableMode Mode,
    RecordSchema Row,
    FieldSchema? KeyField,
    IReadOnlyList<FieldSchema> Index,
    IReadOnlyDictionary<string, RecordSchema> Records,
    IReadOnlyDictionary<string, EnumSchema> Enums)
{
    public const string RootNamespace = "cfgNoHotfix";

    /// <summary>The table class: the last segment of the key.</summary>
    public string ClassName => Key[(Key.LastIndexOf('.') + 1)..];

    /// <summary>cfgNoHotfix extended by the key's prefix: "Gameplay.Player.PlayerTable" is in cfgNoHotfix.Gameplay.Player.</summary>
    public string Namespace => NamespaceOf(Key);

    public string FileName => FileNameOf(Key);

    /// <summary>The fewest bytes a row takes: a float 4, a vector 8, a record its fields, anything else 1.</summary>
    public int MinRowBytes => MinBytes(Row);

    private int MinBytes(RecordSchema record) => record.Fields.Sum(f => MinBytes(f.Type));

    private int MinBytes(FieldType type) => type.Kind switch
    {
        FieldKind.Float => 4,
        FieldKind.Vector2 => 8,
        FieldKind.Record => MinBytes(Records[type.Name]),
        _ => 1,
    };

    public static string NamespaceOf(string key) => RootNamespace + "." + key[..key.LastIndexOf('.')];

    /// <summary>The registry key in lower case with "." replaced by "_", as the registry names the file.</summary>
    public static string FileNameOf(string key) => key.ToLowerInvariant().Replace('.', '_');
}
