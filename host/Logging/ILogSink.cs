namespace Host;

/// <summary>
/// Receives every log entry at or above the log's minimum level. Called on the thread that logged.
/// </summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
