/*
 * Feeds deliberately broken table sources to TableSource.Parse and checks the TableSourceException
 * that comes back. One theory walks a table of faults, built from shared JSON fragments, and
 * compares the file name, the JSON path and a piece of the reason. The separate facts cover inputs
 * that the theory's strings can't express well: raw bytes that are not UTF-8, a record tree with
 * huge defaults, and an oversized array. Sources are handed over in memory, so the file name is
 * only a label that has to reappear in the error.
 */
using System.Text;
using TableGen.Json;

namespace TableGen.Tests;

/// <summary>Every fault of a single source fails with the tool's own error, naming the file and the JSON path.</summary>
public sealed class SourceFaultTests
{
    // A small map table; each case below puts one fault into it or replaces it.
    private const string Table = """ "table": "T.X", "mode": "map", "key": "A", "row": "XData" """;

    /// <summary>
    /// Like Table, this is a run of members without outer braces, so a case can splice it into its
    /// own object. Once has the number 1, which is what makes the rows "Once" and 1 collide in the
    /// enumeration key case.
    /// </summary>
    private const string Kinds = """ "enums": { "Kind": { "values": { "None": 0, "Once": 1 } } } """;

    /// <summary>
    /// The columns are a label, the source, the exact JSON path and a fragment of the reason. A
    /// case should hold a single fault, or an earlier check may answer first: Nested(5) is only 33
    /// characters long, so it passes the 256 character limit and reaches the depth rule, while
    /// Nested(10_000) has 60003 and stops at the length. A path names the later of two clashing
    /// rows, $.rows[1], and quotes names that are not identifiers, as in ['a b']. Text that fails
    /// as JSON has no place in a document, so its path is empty.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "a root that is not an object", "5", "$", "expected an object" },
        { "a registry key that is not a text", """{ "table": 5 }""", "$.table", "expected the registry key as a text, found the number 5" },
        { "an empty registry key", """{ "table": "", "mode": "map", "key": "A", "row": "XData", "fields": { "A": "int" }, "rows": [] }""", "$.table", "'' is not a registry key" },
        { "a member the source does not know", $$"""{ {{Table}}, "fields": { "A": "int" }, "rows": [], "comment": 1 }""", "$.comment", "'comment' is not one of" },
        { "records of the wrong kind", $$"""{ {{Table}}, "fields": { "A": "int" }, "records": [], "rows": [] }""", "$.records", "expected an object of record names" },
        { "rows of the wrong kind", $$"""{ {{Table}}, "fields": { "A": "int" }, "rows": {} }""", "$.rows", "expected an array, found an object" },
        { "a field type that is not a text", $$"""{ {{Table}}, "fields": { "A": 5 }, "rows": [] }""", "$.fields.A", "found the number 5" },
        { "a field that is not a C# name", $$"""{ {{Table}}, "fields": { "A": "int", "a b": "int" }, "rows": [] }""", "$.fields['a b']", "is not a field name" },
        { "a record name given twice", $$"""{ {{Table}}, "fields": { "A": "int" }, "records": { "R": { "fields": { "B": "int" } }, "R": { "fields": { "B": "int" } } }, "rows": [] }""", "$.records.R", "the member appears twice" },
        { "a record that holds itself", $$"""{ {{Table}}, "fields": { "A": "int" }, "records": { "R": { "fields": { "Self": "R" } } }, "rows": [] }""", "$.records.R", "record 'R' contains itself (R -> R)" },
        { "a record that holds itself through a list", $$"""{ {{Table}}, "fields": { "A": "int" }, "records": { "R": { "fields": { "Next": "list<S>" } }, "S": { "fields": { "Back": "R" } } }, "rows": [] }""", "$.records.R", "contains itself (R -> S -> R)" },
        { "a record without fields", $$"""{ {{Table}}, "fields": { "A": "int" }, "records": { "R": { "fields": {} } }, "rows": [] }""", "$.records.R.fields", "needs at least one field" },
        { "a list type nested 10,000 deep", $$"""{ {{Table}}, "fields": { "A": "int", "L": "{{Nested(10_000)}}" }, "rows": [] }""", "$.fields.L", "at most 256 characters" },
        { "a list type nested 5 deep", $$"""{ {{Table}}, "fields": { "A": "int", "L": "{{Nested(5)}}" }, "rows": [] }""", "$.fields.L", "more than 4 deep" },
        { "an enumeration that is not declared", $$"""{ {{Table}}, "fields": { "A": "int", "K": "enum<Missing>" }, "rows": [] }""", "$.fields.K", "no enumeration 'Missing'" },
        { "a record that is not declared", $$"""{ {{Table}}, "fields": { "A": "int", "R": "Missing" }, "rows": [] }""", "$.fields.R", "no record 'Missing' in \"records\"" },
        { "a map table whose key is not a field", """{ "table": "T.X", "mode": "map", "key": "B", "row": "XData", "fields": { "A": "int" }, "rows": [] }""", "$.key", "'B' is not a field of the row" },
        { "a field named after a member the class already has", $$"""{ {{Table}}, "fields": { "A": "int", "Resolve": "int" }, "rows": [] }""", "$.fields.Resolve", "already has a member of that name" },
        { "documentation that would end the comment line", $$"""{ {{Table}}, "fields": { "A": { "type": "int", "doc": "one\ntwo" } }, "rows": [] }""", "$.fields.A.doc", "one line" },
        { "an unknown member of a row", $$"""{ {{Table}}, "fields": { "A": "int" }, "rows": [{ "B": 1 }] }""", "$.rows[0].B", "'B' is not a field of XData" },
        { "a text for an int", $$"""{ {{Table}}, "fields": { "A": "int" }, "rows": [{ "A": "one" }] }""", "$.rows[0].A", "expected an int" },
        { "an int beyond 32 bits", $$"""{ {{Table}}, "fields": { "A": "int" }, "rows": [{ "A": 1e400 }] }""", "$.rows[0].A", "expected an int from -2147483648 to 2147483647, found the number 1e400" },
        { "a float beyond its range", $$"""{ {{Table}}, "fields": { "A": "int", "F": "float" }, "rows": [{ "F": 1e39 }] }""", "$.rows[0].F", "1e39 is beyond the range of a float" },
        { "a null vector element", $$"""{ {{Table}}, "fields": { "A": "int", "V": "vector2" }, "rows": [{ "V": [null, 1] }] }""", "$.rows[0].V[0]", "expected a number, found null" },
        { "a lone surrogate in a text", $$"""{ {{Table}}, "fields": { "A": "int", "S": "string" }, "rows": [{ "S": "\ud800" }] }""", "$.rows[0].S", "lone surrogate" },
        { "a lone surrogate in a member name", $$"""{ {{Table}}, "fields": { "A": "int" }, "rows": [{ "\udc00": 1 }] }""", "$.rows[0]", "a member name holds a lone surrogate" },
        { "an enumeration member that is not declared", $$"""{ {{Table}}, {{Kinds}}, "fields": { "A": "int", "K": "enum<Kind>" }, "rows": [{ "K": "Twice" }] }""", "$.rows[0].K", "'Twice' is not a Kind (one of None, Once)" },
        { "two rows with one key", $$"""{ {{Table}}, "fields": { "A": "int" }, "rows": [{ "A": 1 }, { "A": 1 }] }""", "$.rows[1]", "the key A = 1 is already the key of an earlier row" },
        { "two rows with one enumeration key, by name and by number", $$"""{ "table": "T.X", "mode": "map", "key": "K", "row": "XData", {{Kinds}}, "fields": { "K": "enum<Kind>" }, "rows": [{ "K": "Once" }, { "K": 1 }] }""", "$.rows[1]", "the key K = 1 is already" },
        { "two rows with one index pair", """{ "table": "T.X", "mode": "list", "index": ["A", "B"], "row": "XData", "fields": { "A": "string", "B": "string" }, "rows": [{ "A": "a", "B": "b" }, { "A": "a", "B": "b" }] }""", "$.rows[1]", "(A = \"a\", B = \"b\") already indexes an earlier row" },
        { "a map field with one key written twice", $$"""{ {{Table}}, "fields": { "A": "int", "M": "map<int,int>" }, "rows": [{ "M": { "1": 1, "01": 2 } }] }""", "$.rows[0].M['01']", "the key 1 appears twice in the map" },
        { "a one-row table with two rows", """{ "table": "T.X", "mode": "one", "row": "XData", "fields": { "A": "int" }, "rows": [{}, {}] }""", "$.rows", "a one-row table holds exactly one row, not 2" },
        { "a one-row table with no row", """{ "table": "T.X", "mode": "one", "row": "XData", "fields": { "A": "int" }, "rows": [] }""", "$.rows", "not 0" },
        { "JSON cut short", $$"""{ {{Table}}, "fields": { "A": "int" }, "rows": [""", string.Empty, "not valid JSON at line 1" },
        { "JSON nested deeper than 64", $$"""{ {{Table}}, "fields": { "A": "int" }, "rows": [{{new string('[', 100)}}{{new string(']', 100)}}] }""", string.Empty, "maximum configured depth of 64" },
    };

    /// <summary>
    /// Runs once per entry of Faults, whose column order must match these parameters. The label
    /// takes no part in the checks; it only tells which case broke.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_source_fails_naming_the_file_and_the_place(string what, string source, string path, string reason)
    {
        var e = Assert.Throws<TableSourceException>(() => TableSource.Parse(source, "t_x.json"));
        Assert.Equal("t_x.json", e.File);
        // Assert.True with a message replaces Assert.Equal here so that a failure shows the label
        // and the whole error. The path must match in full, so an error reported one level too
        // high, such as $.rows for $.rows[0].A, fails the case.
        Assert.True(e.JsonPath == path, $"{what}: {e.Message}");
        // Only a fragment has to occur, compared ordinally, so the wording around it may change
        // freely. A fragment should stay specific enough to tell its rule from others that report
        // the same path.
        Assert.True(e.Reason.Contains(reason, StringComparison.Ordinal), $"{what}: {e.Message}");
    }

    [Fact]
    public void A_source_that_is_not_utf8_fails_naming_the_line_and_byte()
    {
        byte[] text = Encoding.UTF8.GetBytes("{\n  \"table\": \"T.\u00ffX\" }");
        text[^6] = 0xFF; // the lead byte of 'ÿ', which no UTF-8 text holds

        // The source goes in as bytes because a C# string is already decoded and could not carry a
        // stray 0xFF.
        var e = Assert.Throws<TableSourceException>(() => TableSource.Parse(text, "t_x.json"));
        Assert.Contains("not UTF-8 text: byte 0xFF at line 2", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Records_left_out_of_a_row_cannot_multiply_into_a_huge_default()
    {
        // Three records of 300 fields each, each field the next record: 27 million defaults from a few kilobytes.
        static string Fields(string type) => string.Join(", ", Enumerable.Range(0, 300).Select(i => $"\"F{i}\": \"{type}\""));
        // The only row is empty, so R is left out and its default has to be spelled out in full:
        // 300 fields of R2, each with 300 of R3, each with 300 ints, or 300 x 300 x 300 =
        // 27,000,000 values. No record contains itself, so the cycle rule does not stop this
        // source; the limit on the size of the defaults has to.
        string source = $$"""
            { {{Table}}, "fields": { "A": "int", "R": "R1" }, "records": {
              "R1": { "fields": { {{Fields("R2")}} } }, "R2": { "fields": { {{Fields("R3")}} } }, "R3": { "fields": { {{Fields("int")}} } } },
              "rows": [{}] }
            """;

        var e = Assert.Throws<TableSourceException>(() => TableSource.Parse(source, "t_x.json"));
        // The 65536 bytes limit the written defaults, not the source, which is itself far smaller
        // than the text it would expand to.
        Assert.Contains("would be written as more than 65536 bytes of defaults", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_source_larger_than_16_MiB_is_refused_before_it_is_parsed()
    {
        // One byte over the limit tests the boundary itself. The array holds only zero bytes,
        // which are not JSON, so a parser that ran first would report invalid JSON; getting the
        // size message proves the order of the checks.
        var e = Assert.Throws<TableSourceException>(() => TableSource.Parse(new byte[SourceDocument.MaxBytes + 1], "t_x.json"));
        // The number is written out, 16 x 1024 x 1024 = 16777216, rather than taken from MaxBytes,
        // so a change to that constant has to be made here knowingly too.
        Assert.Contains("at most 16777216 bytes", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds a list type with the given number of levels: Nested(2) is
    /// list&lt;list&lt;int&gt;&gt;, and the length is 6 x depth + 3 characters.
    /// </summary>
    private static string Nested(int depth) => string.Concat(Enumerable.Repeat("list<", depth)) + "int" + new string('>', depth);
}
