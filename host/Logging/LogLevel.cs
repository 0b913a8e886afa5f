namespace Host;

// How serious a log entry is, from least to most.
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
    Fatal,
}
