namespace Game.Tables.Core;

/// <summary>The bytes of a table file do not decode: they end too early or hold an impossible value.</summary>
public sealed class TableDataException : Exception
{
    public TableDataException()
    {
    }

    public TableDataException(string message)
        : base(message)
    {
    }

    public TableDataException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
