using System.Text;

namespace Host.Desktop;

/// <summary>
/// Null-terminated UTF-8 copies of the strings drawn, so text drawn every frame is converted once,
/// not on every native call. Strings not drawn for a while are dropped, which keeps changing
/// texts (counters, timers) from piling up.
/// </summary>
public sealed class Utf8TextCache
{
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly int _keepFrames;
    private long _frame;

    /// <param name="keepFrames">Frames a string may go undrawn before its bytes are dropped.</param>
    public Utf8TextCache(int keepFrames = 300)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(keepFrames, 1);
        _keepFrames = keepFrames;
    }

    public int Count => _entries.Count;

    /// <summary>The bytes of <paramref name="text"/> with a trailing zero; <paramref name="isNew"/> tells a first sight.</summary>
    public byte[] Get(string text, out bool isNew)
    {
        if (_entries.TryGetValue(text, out Entry? entry))
        {
            entry.LastUsed = _frame;
            isNew = false;
            return entry.Bytes;
        }

        byte[] bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        _entries.Add(text, new Entry(bytes, _frame));
        isNew = true;
        return bytes;
    }

    /// <summary>Call once per frame, after drawing.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % _keepFrames != 0)
        {
            return;
        }

        foreach (KeyValuePair<string, Entry> pair in _entries)
        {
            if (_frame - pair.Value.LastUsed > _keepFrames)
            {
                _entries.Remove(pair.Key);
            }
        }
    }

    private sealed class Entry(byte[] bytes, long lastUsed)
    {
        public byte[] Bytes { get; } = bytes;

        public long LastUsed { get; set; } = lastUsed;
    }
}
