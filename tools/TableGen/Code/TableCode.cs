/*
 * Builds the source text of one table class. Write picks the base class by the table's mode, and
 * each branch opens the class and writes its constructor; the last Close in Write ends the class
 * for all of them. The base constructor is handed a lambda that reads one row, so the generated
 * class adds only its key, index or forwarded properties around it.
 */
using TableGen.Schema;

namespace TableGen.Code;

/// <summary>
/// The code of a table class: its mode's base class (map, list or one row), the generated lookups
/// of an indexed list and the forwarded fields of a one-row table. The table's <c>PostInit</c> runs
/// at the end of its constructor; a hand-written companion may override it and <c>PostResolve</c>.
/// </summary>
internal static class TableCode
{
    public static string Write(TableSchema table, IEnumerable<string> sources)
    {
        RecordSchema row = table.Row;
        var usings = new List<string> { "Game.Tables.Core" };
        // Only a one-row table repeats the type of each row field, in its forwarded properties, so
        // a vector there needs the using in this file too.
        if (table.Mode == TableMode.One && row.Fields.Any(f => CSharp.UsesVector(f.Type)))
        {
            usings.Add("System.Numerics");
        }

        CodeWriter code = GeneratedFile.Start(sources, usings, table.Namespace);
        string name = table.ClassName;
        string readRow = $"static b => new {row.Name}(b)";
        switch (table.Mode)
        {
            case TableMode.Map:
                // A map table must come with a key field; its type becomes the dictionary key and
                // its property the key selector.
                FieldSchema key = table.KeyField!;
                code.Summary($"Table \"{table.Key}\": rows by <see cref=\"{row.Name}.{key.Name}\"/>.")
                    .Open($"public sealed partial class {name} : MapTable<{CSharp.TypeOf(key.Type)}, {row.Name}>")
                    .Line($"public {name}(ByteBuf buf)")
                    .Line($"    : base(buf, {readRow}, static row => row.{key.Name}, minRowBytes: {table.MinRowBytes})");
                WriteBody(code);
                break;
            // Has to stand before the plain list case, which would otherwise take the indexed
            // tables as well.
            case TableMode.List when table.Index.Count > 0:
                WriteIndexed(code, table, readRow);
                break;
            case TableMode.List:
                code.Summary($"Table \"{table.Key}\": rows in file order.")
                    .Open($"public sealed partial class {name} : ListTable<{row.Name}>")
                    .Line($"public {name}(ByteBuf buf)")
                    .Line($"    : base(buf, {readRow}, minRowBytes: {table.MinRowBytes})");
                WriteBody(code);
                break;
            default:
                code.Summary($"Table \"{table.Key}\": one row, its fields forwarded.")
                    .Open($"public sealed partial class {name} : OneRowTable<{row.Name}>")
                    .Line($"public {name}(ByteBuf buf)")
                    .Line($"    : base(buf, {readRow})");
                WriteBody(code);
                foreach (FieldSchema field in row.Fields)
                {
                    code.Line().Line($"public {CSharp.TypeOf(field.Type)} {field.Name} => Data.{field.Name};");
                }

                break;
        }

        return code.Close().ToString();
    }

    /// <summary>
    /// Adds the braces after a constructor head that ends in its base call. The base constructor
    /// runs before this body, so PostInit finds the rows already read.
    /// </summary>
    private static void WriteBody(CodeWriter code) => code.Open().Line("PostInit();").Close();

    // A list table also looked up by several fields together; a repeated combination fails decoding.
    private static void WriteIndexed(CodeWriter code, TableSchema table, string readRow)
    {
        string name = table.ClassName;
        string row = table.Row.Name;
        string keyType = $"({string.Join(", ", table.Index.Select(f => CSharp.TypeOf(f.Type)))})";
        // The generated constructor fills the index before it calls PostInit, so the hook can
        // already use Get. Dictionary.Add throws on a repeated combination, which RowEncoder
        // refuses earlier, when the file is written.
        code.Summary($"Table \"{table.Key}\": rows in file order, also indexed by ({string.Join(", ", table.Index.Select(f => f.Name))}).")
            .Open($"public sealed partial class {name} : ListTable<{row}>")
            .Line($"private readonly Dictionary<{keyType}, {row}> _dataMapUnion = [];")
            .Line()
            .Line($"public {name}(ByteBuf buf)")
            .Line($"    : base(buf, {readRow}, minRowBytes: {table.MinRowBytes})")
            .Open()
            .Open($"foreach ({row} row in DataList)")
            .Line($"_dataMapUnion.Add(({string.Join(", ", table.Index.Select(f => "row." + f.Name))}), row);")
            .Close()
            .Line()
            .Line("PostInit();")
            .Close()
            .Line();
        // Parameters and arguments pass through the same Camel call in the same index order, which
        // must also be the order of the tuple in keyType. For a combination that no row has, the
        // generated Get returns null.
        string parameters = string.Join(", ", table.Index.Select(f => $"{CSharp.TypeOf(f.Type)} {Identifier.Camel(f.Name)}"));
        string arguments = string.Join(", ", table.Index.Select(f => Identifier.Camel(f.Name)));
        code.Line($"public {row}? Get({parameters}) => _dataMapUnion.GetValueOrDefault(({arguments}));");
    }
}
