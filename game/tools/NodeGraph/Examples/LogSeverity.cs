namespace Weftwork.Examples;

// The severity a console node logs with (numbered as the engine's log types).
public enum LogSeverity
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
