using System.Text;

namespace Host.Desktop;

/// <summary>
/// The characters a font atlas must hold. Grows as new text shows up; <see cref="Version"/> moves
/// only when a character was added, so the atlas knows when a rebuild is due.
/// </summary>
public sealed class CodepointSet
{
    private readonly HashSet<int> _known = [];
    private readonly List<int> _ordered = [];

    /// <summary>A set holding printable ASCII, which every atlas needs.</summary>
    public CodepointSet()
    {
        for (int c = 0x20; c < 0x7F; c++)
        {
            Add(c);
        }

        Version = 0;
    }

    /// <summary>Counts the additions that brought a character not yet held.</summary>
    public int Version { get; private set; }

    public int Count => _ordered.Count;

    /// <summary>The characters in the order they were added.</summary>
    public ReadOnlySpan<int> Codepoints => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_ordered);

    public bool Contains(int codepoint) => _known.Contains(codepoint);

    /// <summary>Adds every drawable character of the text; true when any was new.</summary>
    public bool AddText(ReadOnlySpan<char> text)
    {
        bool added = false;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out Rune rune, out int used);
            added |= Add(rune.Value);
            text = text[used..];
        }

        return added;
    }

    /// <summary>Adds every drawable character of UTF-8 text; true when any was new.</summary>
    public bool AddUtf8(ReadOnlySpan<byte> text)
    {
        bool added = false;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf8(text, out Rune rune, out int used);
            added |= Add(rune.Value);
            text = text[used..];
        }

        return added;
    }

    private bool Add(int codepoint)
    {
        // Control characters and malformed input (decoded as U+FFFD) get no glyph of their own.
        if (codepoint < 0x20 || codepoint == 0x7F || codepoint == Rune.ReplacementChar.Value || !_known.Add(codepoint))
        {
            return false;
        }

        _ordered.Add(codepoint);
        Version++;
        return true;
    }
}
