namespace TableGen.Schema;

/// <summary>A row or nested record class: its fields in file order.</summary>
/// <param name="Summary">For a row, what follows "Row of ...:" in its documentation; for a record, the whole line.</param>
public sealed record RecordSchema(string Name, string Namespace, string? Summary, IReadOnlyList<FieldSchema> Fields)
{
    public string FullName => Namespace + "." + Name;

    public FieldSchema? Field(string name) => Fields.FirstOrDefault(f => f.Name == name);

    /// <summary>Same name, documentation and fields: two sources may then both declare it.</summary>
    public bool Matches(RecordSchema other) =>
        FullName == other.FullName && Summary == other.Summary && Fields.SequenceEqual(other.Fields);
}
