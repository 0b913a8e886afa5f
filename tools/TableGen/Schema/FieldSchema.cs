namespace TableGen.Schema;

/// <summary>One stored field of a row or record.</summary>
/// <param name="Doc">Its documentation line, if the source gives one.</param>
/// <param name="Link">The registry key of the map table whose row this field names (0 or "" for none).</param>
public sealed record FieldSchema(string Name, FieldType Type, string? Doc, FieldSetter Setter, string? Link);
