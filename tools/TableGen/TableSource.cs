using System.Text;
using TableGen.Json;
using TableGen.Schema;

namespace TableGen;

/// <summary>
/// The readable source of one table file, read and checked: its schema (registry key, mode, row
/// class, records, enumerations) and its rows, already encoded. A row or record may leave out
/// fields; they are written as zero, false, empty or a record of defaults.
/// </summary>
public sealed class TableSource
{
    private readonly byte[] _bytes;

    private TableSource(string file, TableSchema schema, byte[] bytes, int rowCount, HashSet<object> keys, List<LinkUse> links)
    {
        File = file;
        Schema = schema;
        _bytes = bytes;
        RowCount = rowCount;
        Keys = keys;
        Links = links;
    }

    /// <summary>The source's file name, as errors name it.</summary>
    public string File { get; }

    public TableSchema Schema { get; }

    /// <summary>Registry key of the table, for example "Skill.SkillTable".</summary>
    public string Table => Schema.Key;

    public string FileName => Schema.FileName;

    public int RowCount { get; }

    /// <summary>The keys of a map table's rows (boxed ints or texts); empty for other modes.</summary>
    public IReadOnlySet<object> Keys { get; }

    /// <summary>Values that name rows of other tables; <see cref="TableSet"/> checks that those rows exist.</summary>
    public IReadOnlyList<LinkUse> Links { get; }

    /// <summary>
    /// Reads and checks one source and encodes its rows. This is the whole of what the tool does
    /// with one file: any input either gives a source or fails with a <see cref="TableSourceException"/>.
    /// </summary>
    /// <param name="utf8">The text of the source as it lies in the file.</param>
    /// <param name="file">Names the source in error messages.</param>
    public static TableSource Parse(ReadOnlyMemory<byte> utf8, string file)
    {
        SourceObject root = SourceDocument.Parse(utf8, file).AsObject("an object with \"table\", \"mode\", \"row\", \"fields\" and \"rows\"");
        TableSchema schema = SchemaReader.Read(root);
        (byte[] bytes, int count, HashSet<object> keys, List<LinkUse> links) = RowEncoder.Encode(schema, root.Get("rows"));
        return new TableSource(file, schema, bytes, count, keys, links);
    }

    public static TableSource Parse(string json, string file) => Parse(Encoding.UTF8.GetBytes(json), file);

    public static TableSource Load(string path)
    {
        string file = Path.GetFileName(path);
        long length = new FileInfo(path).Length;
        if (length > SourceDocument.MaxBytes)
        {
            throw new TableSourceException(file, string.Empty, $"a source may hold at most {SourceDocument.MaxBytes} bytes; this one holds {length}.");
        }

        return Parse(System.IO.File.ReadAllBytes(path), file);
    }

    /// <summary>The table file: the row count, then every row's fields in order.</summary>
    public byte[] Encode() => (byte[])_bytes.Clone();
}
