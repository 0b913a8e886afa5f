namespace TableGen.Code;

/// <summary>The start every generated file shares: a header that sends the reader to its sources, and its usings.</summary>
internal static class GeneratedFile
{
    public static CodeWriter Start(IEnumerable<string> sources, IEnumerable<string> usings, string ns)
    {
        string from = string.Join(" and ", sources.Select(s => "content/tables/" + s));
        var code = new CodeWriter()
            .Line(GeneratedCode.Marker)
            .Line($"// Written by tools/TableGen from {from}.")
            .Line("// Do not edit: change the source and run `dotnet run --project tools/TableGen`.")
            .Line("// </auto-generated>")
            .Line("#nullable enable")
            .Line();
        bool any = false;
        foreach (string u in usings.Distinct().OrderBy(u => u.StartsWith("System", StringComparison.Ordinal) ? 0 : 1).ThenBy(u => u, StringComparer.Ordinal))
        {
            code.Line($"using {u};");
            any = true;
        }

        if (any)
        {
            code.Line();
        }

        return code.Line($"namespace {ns};").Line();
    }
}
