namespace Game.Tables.Core;

/// <summary>A table of the registry could not be decoded or linked; the inner error says why.</summary>
public sealed class TableLoadException : Exception
{
    public TableLoadException()
    {
    }

    public TableLoadException(string message)
        : base(message)
    {
    }

    public TableLoadException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public TableLoadException(string tableKey, string fileName, int? offset, Exception innerException)
        : base(Describe(tableKey, fileName, offset, innerException), innerException)
    {
        TableKey = tableKey;
        FileName = fileName;
        Offset = offset;
    }

    public string TableKey { get; } = string.Empty;

    public string FileName { get; } = string.Empty;

    /// <summary>Byte offset where decoding stopped; none when linking failed.</summary>
    public int? Offset { get; }

    private static string Describe(string tableKey, string fileName, int? offset, Exception inner) =>
        offset is int at
            ? $"Table '{tableKey}' (file '{fileName}') failed to decode at byte offset {at}: {inner?.Message}"
            : $"Table '{tableKey}' (file '{fileName}') failed to link: {inner?.Message}";
}
