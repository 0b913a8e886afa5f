using System.Diagnostics;
using System.Text;

namespace EndToEnd;

/// <summary>What a running launcher has written to its standard output so far, for a driver to wait on.</summary>
public sealed class LauncherOutput
{
    // A loaded machine takes seconds, not minutes: the bound only keeps a broken run from hanging the test.
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    private readonly StringBuilder _text = new();
    private bool _closed;

    public string Text
    {
        get
        {
            lock (_text)
            {
                return _text.ToString();
            }
        }
    }

    /// <summary>Waits until the output holds <paramref name="part"/>; fails with the output so far if the launcher ends first or the limit passes.</summary>
    public void WaitFor(string part)
    {
        long start = Stopwatch.GetTimestamp();
        lock (_text)
        {
            while (!_text.ToString().Contains(part, StringComparison.Ordinal))
            {
                TimeSpan left = Limit - Stopwatch.GetElapsedTime(start);
                if (_closed || left <= TimeSpan.Zero)
                {
                    string why = _closed ? "ended" : $"ran {Limit.TotalSeconds} s";
                    throw new TimeoutException($"The launcher {why} without writing \"{part}\". Output so far:\n{_text}");
                }

                Monitor.Wait(_text, left);
            }
        }
    }

    /// <summary>Takes the next line; null marks the end of the output.</summary>
    internal void Add(string? line)
    {
        lock (_text)
        {
            if (line == null)
            {
                _closed = true;
            }
            else
            {
                _text.AppendLine(line);
            }

            Monitor.PulseAll(_text);
        }
    }
}
