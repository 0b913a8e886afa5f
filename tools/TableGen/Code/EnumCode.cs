/*
 * Builds the source text of one generated C# enum: the shared file head, an optional summary, then
 * the members in schema order with their explicit values.
 */
using TableGen.Schema;

namespace TableGen.Code;

/// <summary>The code of an enumeration that fields store as its int value.</summary>
internal static class EnumCode
{
    public static string Write(EnumSchema enumeration, IEnumerable<string> sources)
    {
        CodeWriter code = GeneratedFile.Start(sources, [], enumeration.Namespace);
        if (enumeration.Summary is not null)
        {
            code.Summary(enumeration.Summary);
        }

        code.Open($"public enum {enumeration.Name}");
        for (int i = 0; i < enumeration.Members.Count; i++)
        {
            (string name, int value) = enumeration.Members[i];
            // The last member goes without a comma: members A = 1 and B = 4 give the lines "A =
            // 1," and "B = 4".
            code.Line($"{name} = {value}{(i < enumeration.Members.Count - 1 ? "," : string.Empty)}");
        }

        return code.Close().ToString();
    }
}
