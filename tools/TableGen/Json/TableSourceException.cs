namespace TableGen.Json;

/// <summary>A table source cannot be read: the message names the file, the JSON path and what is wrong.</summary>
public sealed class TableSourceException : Exception
{
    public TableSourceException()
    {
    }

    public TableSourceException(string message)
        : base(message)
    {
    }

    public TableSourceException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public TableSourceException(string file, string jsonPath, string reason)
        : base(jsonPath.Length == 0 ? $"{file}: {reason}" : $"{file}: {jsonPath}: {reason}")
    {
        File = file;
        JsonPath = jsonPath;
        Reason = reason;
    }

    public string File { get; } = string.Empty;

    /// <summary>Where in the document, for example "$.rows[3].SkillId"; empty for the file as a whole.</summary>
    public string JsonPath { get; } = string.Empty;

    public string Reason { get; } = string.Empty;
}
