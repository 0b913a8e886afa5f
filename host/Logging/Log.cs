namespace Host;

/// <summary>
/// The process-wide log. Entries below MinimumLevel are dropped. Any thread may log; sinks are
/// called on the logging thread and must be thread-safe themselves.
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();

    // The console sink every process starts with; remove it to send the log elsewhere only.
    public static ILogSink DefaultSink { get; } = new ConsoleLogSink();

    // Declared after DefaultSink: static initializers run in order.
    private static ILogSink[] s_sinks = [DefaultSink];

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public static void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (Gate)
        {
            s_sinks = [.. s_sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            var index = Array.IndexOf(s_sinks, sink);
            if (index >= 0)
            {
                s_sinks = [.. s_sinks[..index], .. s_sinks[(index + 1)..]];
            }
        }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, string.Empty, message, null);
    public static void Debug(string channel, string message) => Write(LogLevel.Debug, channel, message, null);
    public static void Info(string message) => Write(LogLevel.Info, string.Empty, message, null);
    public static void Info(string channel, string message) => Write(LogLevel.Info, channel, message, null);
    public static void Warning(string message) => Write(LogLevel.Warning, string.Empty, message, null);
    public static void Warning(string channel, string message) => Write(LogLevel.Warning, channel, message, null);
    public static void Error(string message) => Write(LogLevel.Error, string.Empty, message, null);
    public static void Error(string channel, string message) => Write(LogLevel.Error, channel, message, null);
    public static void Fatal(string message) => Write(LogLevel.Fatal, string.Empty, message, null);
    public static void Fatal(string channel, string message) => Write(LogLevel.Fatal, channel, message, null);

    // Logs an exception at error level; the message is the exception's own.
    public static void Exception(Exception exception, string channel = "")
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, channel, $"{exception.GetType().Name}: {exception.Message}", exception);
    }

    public static void Write(LogLevel level, string channel, string message, Exception? exception)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        var entry = new LogEntry(level, channel ?? string.Empty, message ?? string.Empty, exception);
        foreach (var sink in Volatile.Read(ref s_sinks))
        {
            sink.Write(in entry);
        }
    }
}
