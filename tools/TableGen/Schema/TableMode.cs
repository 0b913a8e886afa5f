namespace TableGen.Schema;

/// <summary>How a table keeps its rows: by a key field, in file order, or exactly one.</summary>
public enum TableMode
{
    Map,
    List,
    One
}
