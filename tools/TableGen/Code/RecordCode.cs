using TableGen.Schema;

namespace TableGen.Code;

/// <summary>
/// The code of a row or nested record: a constructor that reads the stored fields in order and
/// then runs <c>PostInit</c>, one property per field, and <c>Resolve</c>, which links the records it
/// holds in field order and then runs <c>PostResolve</c>. Both hooks are partial methods that a
/// hand-written companion may implement.
/// </summary>
internal static class RecordCode
{
    public static string Write(RecordSchema record, string summary, IEnumerable<string> sources)
    {
        var usings = new List<string> { "Game.Tables.Core" };
        if (record.Fields.Any(f => CSharp.UsesVector(f.Type)))
        {
            usings.Add("System.Numerics");
        }

        CodeWriter code = GeneratedFile.Start(sources, usings, record.Namespace);
        code.Summary(summary).Open($"public sealed partial class {record.Name} : ITableRecord");
        code.Open($"public {record.Name}(ByteBuf buf)").Line("ArgumentNullException.ThrowIfNull(buf);");
        foreach (FieldSchema field in record.Fields)
        {
            code.Line($"{field.Name} = {CSharp.Read(field.Type, "buf")};");
        }

        code.Line("PostInit();").Close();
        bool displayTextsSaid = false;
        foreach (FieldSchema field in record.Fields)
        {
            code.Line();
            if (field.Setter == FieldSetter.Translation && !displayTextsSaid)
            {
                code.Line("// Display texts keep a setter: the translation at login rewrites them.");
                displayTextsSaid = true;
            }

            if (field.Doc is not null)
            {
                code.Summary(field.Doc);
            }

            string accessors = field.Setter switch
            {
                FieldSetter.Translation => "{ get; set; }",
                FieldSetter.Hooks => "{ get; private set; }",
                _ => "{ get; }",
            };
            code.Line($"public {CSharp.TypeOf(field.Type)} {field.Name} {accessors}");
        }

        code.Line();
        WriteResolve(code, record);
        code.Line()
            .Line("partial void PostInit();")
            .Line()
            .Line("partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);");
        return code.Close().ToString();
    }

    private static void WriteResolve(CodeWriter code, RecordSchema record)
    {
        const string Signature = "public void Resolve(IReadOnlyDictionary<string, ITable> tables)";
        if (!record.Fields.Any(f => f.Type.HoldsRecords))
        {
            code.Line(Signature + " => PostResolve(tables);");
            return;
        }

        code.Open(Signature);
        foreach (FieldSchema field in record.Fields.Where(f => f.Type.HoldsRecords))
        {
            ResolveValue(code, field.Type, field.Name, 0);
        }

        code.Line("PostResolve(tables);").Close();
    }

    private static void ResolveValue(CodeWriter code, FieldType type, string value, int depth)
    {
        if (type.Kind == FieldKind.Record)
        {
            code.Line($"{value}.Resolve(tables);");
            return;
        }

        // A list or a map whose elements hold records: link each element in order.
        FieldType element = type.Kind == FieldKind.Map ? type.Value! : type.Element!;
        string item = depth == 0 ? "item" : "item" + depth;
        code.Open($"foreach ({CSharp.TypeOf(element)} {item} in {value}{(type.Kind == FieldKind.Map ? ".Values" : string.Empty)})");
        ResolveValue(code, element, item, depth + 1);
        code.Close();
        if (depth == 0)
        {
            code.Line();
        }
    }
}
