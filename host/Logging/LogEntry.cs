namespace Host;

/// <summary>
/// One line of the log: level, channel (empty when none), message and the exception it reports, if any.
/// </summary>
public readonly record struct LogEntry(LogLevel Level, string Channel, string Message, Exception? Exception)
{
    public override string ToString() =>
        Channel.Length == 0 ? $"[{Level}] {Message}" : $"[{Level}] [{Channel}] {Message}";
}
