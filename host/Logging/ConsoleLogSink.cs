namespace Host;

/// <summary>
/// Writes entries to standard output, warnings and worse to standard error.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(in LogEntry entry)
    {
        var writer = entry.Level >= LogLevel.Warning ? Console.Error : Console.Out;
        writer.WriteLine(entry.ToString());
        if (entry.Exception is not null)
        {
            writer.WriteLine(entry.Exception.ToString());
        }
    }
}
