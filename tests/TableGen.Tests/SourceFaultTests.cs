using TableGen.Json;

namespace TableGen.Tests;

public sealed class SourceFaultTests
{
    // A small map table whose fields the cases below get wrong one at a time.
    private const string Header = """
        "table": "T.X", "mode": "map", "key": "A", "row": "XData",
        "enums": { "Kind": { "values": { "None": 0, "Once": 1 } } },
        """;

    public static TheoryData<string, string, string> Mistakes => new()
    {
        { "an unknown member of a row", Header + """ "fields": { "A": "int" }, "rows": [{ "B": 1 }] """, "$.rows[0].B: 'B' is not a field of XData." },
        { "a text for an int", Header + """ "fields": { "A": "int" }, "rows": [{ "A": "one" }] """, "$.rows[0].A: expected an int" },
        { "an enumeration member that is not declared", Header + """ "fields": { "A": "int", "K": "enum<Kind>" }, "rows": [{ "K": "Twice" }] """, "'Twice' is not a Kind (one of None, Once)." },
        { "a record that is not declared", Header + """ "fields": { "A": "int", "R": "Missing" }, "rows": [{ "R": {} }] """, "$.fields.R: no record 'Missing' in \"records\"." },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_source_with_a_mistake_fails_naming_the_file_and_the_place(string what, string members, string expected)
    {
        var e = Assert.Throws<TableSourceException>(() => TableSource.Parse("{" + members + "}", "t_x.json"));
        Assert.True(e.Message.StartsWith("t_x.json: ", StringComparison.Ordinal), what);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }
}
