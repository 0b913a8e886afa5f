/*
 * Builds the source text of the partial class Tables, whose constructor loads each table through a
 * RegistryBuilder and keeps it in a property. The tables are written in the order of the list
 * passed in, once as load statements and once as properties, and TypeName spells the type the same
 * way in both.
 */
using TableGen.Schema;

namespace TableGen.Code;

/// <summary>The registry's constructor and accessors: every table decoded in the order of the order file, then linked.</summary>
internal static class RegistryCode
{
    public static string Write(IReadOnlyList<TableSchema> tables, IReadOnlySet<string> ambiguousNames)
    {
        var usings = new List<string> { "Game.Tables.Core" };
        // Tables may share a namespace; GeneratedFile.Start drops the repeats and sorts the rest.
        usings.AddRange(tables.Select(t => t.Namespace));
        CodeWriter code = GeneratedFile.Start([TableSet.OrderFile, "*.json"], usings, TableSchema.RootNamespace);
        code.Summary($"The {tables.Count} configuration tables, decoded and linked in this order when the registry is created.")
            .Open("public sealed partial class Tables")
            .Line("/// <param name=\"loader\">Gives the byte reader of a table file, by file name without folder or extension.</param>")
            .Open("public Tables(Func<string, ByteBuf> loader)")
            .Line("ArgumentNullException.ThrowIfNull(loader);")
            .Line("var builder = new RegistryBuilder(loader);");
        foreach (TableSchema table in tables)
        {
            code.Line($"{table.ClassName} = builder.Load(\"{table.Key}\", static b => new {TypeName(table, ambiguousNames)}(b));");
        }

        // ResolveAll is written after the last Load, so linking starts only when each table is
        // decoded and a row may refer to a table later in the order.
        code.Line("builder.ResolveAll();")
            .Line("TableCount = builder.Count;")
            .Close()
            .Line()
            .Summary("How many tables the registry decoded.")
            .Line("public int TableCount { get; }");
        foreach (TableSchema table in tables)
        {
            code.Line().Line($"public {TypeName(table, ambiguousNames)} {table.ClassName} {{ get; }}");
        }

        return code.Close().ToString();
    }

    // With every table namespace imported, a name that two of them declare needs its namespace.
    private static string TypeName(TableSchema table, IReadOnlySet<string> ambiguousNames) =>
        ambiguousNames.Contains(table.ClassName) ? $"global::{table.Namespace}.{table.ClassName}" : table.ClassName;
}
