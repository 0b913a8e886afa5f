namespace Host.DebugPanel;

/// <summary>
/// The newest log lines for the panel's console tab, from any thread.
/// </summary>
public sealed class DebugConsoleLog : ILogSink
{
    private readonly Lock _gate = new();
    private readonly string[] _lines;
    private int _next;
    private int _count;
    private int _version;

    public DebugConsoleLog(int capacity = 200)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _lines = new string[capacity];
    }

    // Changes whenever a line arrives.
    public int Version
    {
        get
        {
            lock (_gate)
            {
                return _version;
            }
        }
    }

    public void Write(in LogEntry entry)
    {
        var line = entry.ToString();
        lock (_gate)
        {
            _lines[_next] = line;
            _next = (_next + 1) % _lines.Length;
            _count = Math.Min(_count + 1, _lines.Length);
            _version++;
        }
    }

    // Copies up to count of the newest lines into the list, oldest first.
    public void CopyNewest(int count, List<string> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        lock (_gate)
        {
            int take = Math.Min(count, _count);
            for (int i = take; i > 0; i--)
            {
                into.Add(_lines[((_next - i) % _lines.Length + _lines.Length) % _lines.Length]);
            }
        }
    }
}
