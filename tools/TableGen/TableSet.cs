using TableGen.Json;
using TableGen.Schema;

namespace TableGen;

/// <summary>
/// Every table source in the registry's order, checked as the registry will see them together:
/// each table once, one class per name (a class that two sources declare is declared the same
/// way in both), and every link naming a row that its table holds.
/// </summary>
public sealed class TableSet
{
    /// <summary>The file that lists the registry keys, one a line, in the order of loading and linking.</summary>
    public const string OrderFile = "registry.txt";

    private TableSet(List<TableSource> tables)
    {
        Tables = tables;
    }

    /// <summary>The sources in registry order.</summary>
    public IReadOnlyList<TableSource> Tables { get; }

    /// <summary>Reads <see cref="OrderFile"/> and every "*.json" source of <paramref name="folder"/>.</summary>
    public static TableSet Load(string folder)
    {
        string orderPath = Path.Combine(folder, OrderFile);
        if (!File.Exists(orderPath))
        {
            throw new TableSourceException(OrderFile, string.Empty, $"missing: it lists the registry keys in loading order, one a line ({orderPath}).");
        }

        List<string> order = ReadOrder(File.ReadAllLines(orderPath));
        var sources = new List<TableSource>();
        foreach (string path in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            TableSource source = TableSource.Load(path);
            if (source.FileName + ".json" != source.File)
            {
                throw new TableSourceException(source.File, "$.table", $"table '{source.Table}' belongs in '{source.FileName}.json'.");
            }

            sources.Add(source);
        }

        return Build(order, sources);
    }

    /// <summary>The registry keys of an order file's lines; blank lines and lines starting with '#' do not count.</summary>
    public static List<string> ReadOrder(IEnumerable<string> lines)
    {
        var order = new List<string>();
        var listed = new HashSet<string>(StringComparer.Ordinal);
        int number = 0;
        foreach (string line in lines)
        {
            number++;
            string key = line.Trim();
            if (key.Length == 0 || key[0] == '#')
            {
                continue;
            }

            if (!listed.Add(key))
            {
                throw new TableSourceException(OrderFile, $"line {number}", $"'{SourceNode.Printable(key)}' is listed twice.");
            }

            order.Add(key);
        }

        return order;
    }

    /// <summary>Checks the sources together and puts them in <paramref name="order"/>.</summary>
    public static TableSet Build(IReadOnlyList<string> order, IEnumerable<TableSource> sources)
    {
        var listed = order.ToHashSet(StringComparer.Ordinal);
        var byKey = new Dictionary<string, TableSource>(StringComparer.Ordinal);
        foreach (TableSource source in sources)
        {
            if (!byKey.TryAdd(source.Table, source))
            {
                throw new TableSourceException(source.File, "$.table", $"'{source.Table}' is also the table of {byKey[source.Table].File}.");
            }

            if (!listed.Contains(source.Table))
            {
                throw new TableSourceException(source.File, "$.table", $"'{source.Table}' is not listed in {OrderFile}.");
            }
        }

        var tables = new List<TableSource>();
        foreach (string key in order)
        {
            tables.Add(byKey.TryGetValue(key, out TableSource? source)
                ? source
                : throw new TableSourceException(OrderFile, string.Empty, $"'{SourceNode.Printable(key)}' has no source ({TableSchema.FileNameOf(key)}.json)."));
        }

        CheckClasses(tables);
        CheckLinks(byKey, tables);
        return new TableSet(tables);
    }

    /// <summary>Every table file by file name.</summary>
    public SortedDictionary<string, byte[]> TableFiles()
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (TableSource table in Tables)
        {
            files.Add(table.FileName, table.Encode());
        }

        return files;
    }

    // The registry names each table's accessor after its class, and a namespace holds one type of a name.
    private static void CheckClasses(List<TableSource> tables)
    {
        var accessors = new Dictionary<string, TableSource>(StringComparer.Ordinal);
        var declared = new Dictionary<string, (object Declaration, TableSource Source)>(StringComparer.Ordinal);
        foreach (TableSource table in tables)
        {
            TableSchema schema = table.Schema;
            if (!accessors.TryAdd(schema.ClassName, table))
            {
                throw new TableSourceException(table.File, "$.table", $"the table class '{schema.ClassName}' is also the class of {accessors[schema.ClassName].File}; the registry names its accessors after them.");
            }

            Declare(declared, schema.Namespace + "." + schema.ClassName, schema, table, "$.table");
            Declare(declared, schema.Row.FullName, schema.Row, table, "$.row");
            foreach (RecordSchema record in schema.Records.Values)
            {
                Declare(declared, record.FullName, record, table, "$.records." + record.Name);
            }

            foreach (EnumSchema enumeration in schema.Enums.Values)
            {
                Declare(declared, enumeration.FullName, enumeration, table, "$.enums." + enumeration.Name);
            }
        }
    }

    private static void Declare(Dictionary<string, (object Declaration, TableSource Source)> declared, string fullName, object declaration, TableSource source, string path)
    {
        if (!declared.TryGetValue(fullName, out var earlier))
        {
            declared.Add(fullName, (declaration, source));
            return;
        }

        bool same = (earlier.Declaration, declaration) switch
        {
            (RecordSchema a, RecordSchema b) => a.Matches(b),
            (EnumSchema a, EnumSchema b) => a.Matches(b),
            _ => false,
        };
        if (!same)
        {
            throw new TableSourceException(source.File, path, $"{fullName} is also declared by {earlier.Source.File}, differently; a class that two sources share is declared the same way in both.");
        }
    }

    // The registry fails linking when a row names a row that is not there.
    private static void CheckLinks(Dictionary<string, TableSource> byKey, List<TableSource> tables)
    {
        foreach (TableSource table in tables)
        {
            foreach (LinkUse link in table.Links)
            {
                if (!byKey.TryGetValue(link.Table, out TableSource? target) || target.Schema.KeyField is not FieldSchema key)
                {
                    throw new TableSourceException(link.File, link.Path, $"the link names '{link.Table}', which is not a map table of the registry.");
                }

                bool textKey = key.Type.Kind == FieldKind.String;
                if ((link.Key is string) != textKey)
                {
                    throw new TableSourceException(link.File, link.Path, $"'{link.Table}' is keyed by {(textKey ? "texts" : "numbers")}; this link is {(textKey ? "a number" : "a text")}.");
                }

                if (!target.Keys.Contains(link.Key))
                {
                    throw new TableSourceException(link.File, link.Path, $"'{link.Table}' has no row {RowEncoder.Show(link.Key)} (0 or \"\" names none).");
                }
            }
        }
    }
}
