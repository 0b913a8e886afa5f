/*
 * Checks the rules that need more than one source: links between tables, clashing class names, and
 * agreement between the sources and the registry order. Sources are parsed one by one and then
 * joined by TableSet.Build, which has to raise the error in the fault cases. Separate facts cover
 * reading the order itself and a valid set, whose generated files are inspected.
 */
using System.Text.Json;
using TableGen.Json;
using TableGen.Schema;

namespace TableGen.Tests;

/// <summary>What only shows when the sources are read together, as the registry will decode and link them.</summary>
public sealed class TableSetTests
{
    /// <summary>
    /// Holds a single row, 1, so a link to 7 dangles and a link to 1 resolves.
    /// </summary>
    private const string Groups = """{ "table": "T.Groups", "mode": "map", "key": "Id", "row": "GroupData", "fields": { "Id": "int" }, "rows": [{ "Id": 1 }] }""";

    private static readonly string[] s_order = ["T.Groups", "T.Users"];

    /// <summary>
    /// The columns are a label, the registry order, the sources, then the expected file, path and
    /// reason. Sources must be valid alone, since the fault may only appear in Build. A listed
    /// table without a source has no document to point into, so registry.txt is blamed with an
    /// empty path.
    /// </summary>
    public static TheoryData<string, string[], string[], string, string, string> Faults => new()
    {
        {
            "a link to a row the linked table does not hold", s_order,
            [Groups, Users("""{ "Id": 1, "Group": 7 }""")], "t_users.json", "$.rows[0].Group", "'T.Groups' has no row 7"
        },
        {
            "a link to a table the registry does not have", ["T.Users"],
            [Users("""{ "Id": 1, "Group": 1 }""")], "t_users.json", "$.rows[0].Group", "'T.Groups', which is not a map table of the registry"
        },
        {
            "a row class that two sources declare differently", ["T.Groups", "T.Others"],
            [Groups, """{ "table": "T.Others", "mode": "map", "key": "Id", "row": "GroupData", "fields": { "Id": "string" }, "rows": [] }"""],
            "t_others.json", "$.row", "cfgNoHotfix.T.GroupData is also declared by t_groups.json, differently"
        },
        {
            "two table classes of one name, so two registry accessors of one name", ["T.Groups", "U.Groups"],
            [Groups, """{ "table": "U.Groups", "mode": "list", "row": "OtherData", "fields": { "Id": "int" }, "rows": [] }"""],
            "u_groups.json", "$.table", "the table class 'Groups' is also the class of t_groups.json"
        },
        {
            "a source the order does not list", ["T.Groups"],
            [Groups, Users("""{ "Id": 1 }""")], "t_users.json", "$.table", "'T.Users' is not listed in registry.txt"
        },
        {
            "a listed table without a source", s_order,
            [Groups], "registry.txt", string.Empty, "'T.Users' has no source (t_users.json)"
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Sources_that_the_registry_would_refuse_together_fail_naming_the_file_and_the_place(
        string what, string[] order, string[] sources, string file, string path, string reason)
    {
        // Parsing stays outside Assert.Throws, so a source that is faulty by itself breaks the
        // test instead of passing for an error of Build.
        List<TableSource> parsed = [.. sources.Select(Parse)];

        var e = Assert.Throws<TableSourceException>(() => TableSet.Build(order, parsed));
        Assert.True(e.File == file && e.JsonPath == path && e.Reason.Contains(reason, StringComparison.Ordinal), $"{what}: {e.Message}");
    }

    [Fact]
    public void A_table_listed_twice_in_the_order_fails_naming_the_line()
    {
        var e = Assert.Throws<TableSourceException>(() => TableSet.ReadOrder(["# order", "T.Groups", "", "T.Groups"]));
        Assert.Equal("registry.txt: line 4: 'T.Groups' is listed twice.", e.Message);
    }

    [Fact]
    public void A_link_of_zero_names_no_row_and_a_row_class_two_sources_declare_alike_is_written_once()
    {
        // Only the table name changes; the row class GroupData and its fields stay identical, so
        // the two declarations agree.
        string hard = Groups.Replace("T.Groups", "T.GroupsHard", StringComparison.Ordinal);
        // Group is 0 although T.Groups holds only row 1, so Build would throw here if zero were
        // looked up like other keys.
        TableSet set = TableSet.Build(["T.Groups", "T.GroupsHard", "T.Users"], [Parse(Groups), Parse(hard), Parse(Users("""{ "Id": 1, "Group": 0 }"""))]);

        SortedDictionary<string, string> code = Code.GeneratedCode.Files(set);
        Assert.Contains("/// <summary>Row of \"T.Groups\" and \"T.GroupsHard\".</summary>", code["T/GroupData.g.cs"], StringComparison.Ordinal);
        // The full list of names also catches surplus files: two tables share GroupData, yet it
        // appears once.
        Assert.Equal(["T/GroupData.g.cs", "T/Groups.g.cs", "T/GroupsHard.g.cs", "T/UserData.g.cs", "T/Users.g.cs", "Tables.g.cs"], code.Keys);
    }

    private static string Users(string row) =>
        $$"""{ "table": "T.Users", "mode": "map", "key": "Id", "row": "UserData", "fields": { "Id": "int", "Group": { "type": "int", "link": "T.Groups" } }, "rows": [{{row}}] }""";

    // A source under the file name the registry gives its table.
    private static TableSource Parse(string source)
    {
        // Reads the source once beforehand just to learn its table name, so it must be valid JSON
        // with a text "table".
        using var document = JsonDocument.Parse(source);
        return TableSource.Parse(source, TableSchema.FileNameOf(document.RootElement.GetProperty("table").GetString()!) + ".json");
    }
}
