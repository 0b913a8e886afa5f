using TableGen;

namespace Game.Tests.Tables;

public sealed class ContentFilesTests
{
    [Fact]
    public void Every_committed_table_file_is_what_its_source_generates()
    {
        // After editing content/tables, run: dotnet run --project tools/TableGen
        Assert.Empty(TableContent.Differences(SampleTables.RepositoryRoot));
    }

    [Fact]
    public void There_is_a_source_for_every_table_of_the_registry()
    {
        Assert.Equal(63, TableContent.Generate(SampleTables.RepositoryRoot).Count);
    }

    [Theory]
    [InlineData("""{ "table": "T.X", "fields": { "A": "int" }, "rows": [{ "B": 1 }] }""", "'B' is not a field")]
    [InlineData("""{ "table": "T.X", "fields": { "A": "int" }, "rows": [{ "A": "one" }] }""", "rows[0].A: expected an int")]
    [InlineData("""{ "table": "T.X", "fields": { "A": "enum<Skill.LockTargetType>" }, "rows": [{ "A": "Twice" }] }""", "'Twice' is not a Skill.LockTargetType")]
    [InlineData("""{ "table": "T.X", "fields": { "A": "Missing" }, "rows": [{ "A": {} }] }""", "no record 'Missing'")]
    public void A_source_with_a_mistake_fails_naming_where(string json, string expected)
    {
        var e = Assert.Throws<InvalidDataException>(() => TableSource.Parse(json, "t.json").Encode());
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }
}
