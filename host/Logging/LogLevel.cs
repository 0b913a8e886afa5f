namespace Host;

/// <summary>
/// How serious a log entry is, from least to most.
/// </summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
    Fatal,
}
