/*
 * Registers itself as a log sink on construction and stores the entries it is handed, with one
 * lock guarding the list so that writing and querying can happen on different threads.
 */
namespace Host.Testing;

/// <summary>
/// Collects log entries from the moment it is made until it is disposed.
/// </summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly Lock _gate = new();
    private readonly List<LogEntry> _entries = [];

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                // Copies the list under the lock, so callers can enumerate the result while later
                // writes continue.
                return [.. _entries];
            }
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (_gate)
        {
            _entries.Add(entry);
        }
    }

    public bool Contains(LogLevel level, string messagePart)
    {
        lock (_gate)
        {
            // Level and text must match within the same entry; the text comparison is
            // case-sensitive.
            return _entries.Exists(e => e.Level == level && e.Message.Contains(messagePart, StringComparison.Ordinal));
        }
    }

    public int Count(LogLevel level)
    {
        lock (_gate)
        {
            return _entries.Count(e => e.Level == level);
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
        }
    }

    /// <summary>
    /// Entries already collected stay readable afterwards.
    /// </summary>
    public void Dispose() => Log.RemoveSink(this);
}
