/*
 * Pins down how a CodepointSet grows from UTF-16 and UTF-8 text. The tests read the flag a call
 * returns, Count and Version: Version moves only when a new codepoint comes in, so a caller can
 * compare versions to decide on a rebuild.
 */
using Host.Desktop;

namespace Desktop.Tests;

public class CodepointSetTests
{
    [Fact]
    public void Starts_with_printable_ascii_at_version_zero()
    {
        var set = new CodepointSet();

        // Space (0x20) to tilde (0x7E) makes 95; control characters stay out.
        Assert.Equal(95, set.Count);
        Assert.Equal(0, set.Version);
        Assert.True(set.Contains('A'));
        Assert.False(set.Contains('\n'));
    }

    [Theory]
    [InlineData("Hello, world", 0)]
    [InlineData("启动器", 3)]
    [InlineData("启启启 abc", 1)]
    [InlineData("line\nbreak\ttab", 0)]
    [InlineData("emoji 😀", 1)]
    public void Grows_only_by_characters_it_did_not_hold(string text, int added)
    {
        var set = new CodepointSet();

        bool grew = set.AddText(text);

        Assert.Equal(added > 0, grew);
        Assert.Equal(95 + added, set.Count);
        // Version counts codepoints, not calls: three new characters in one AddText give Count 98
        // and Version 3.
        Assert.Equal(added, set.Version);
    }

    [Fact]
    public void Text_already_covered_leaves_the_version_alone_so_no_rebuild_follows()
    {
        var set = new CodepointSet();
        set.AddText("正在加载");
        int version = set.Version;

        Assert.False(set.AddText("加载正在"));
        Assert.False(set.AddUtf8("正在"u8));
        Assert.Equal(version, set.Version);
        Assert.True(set.AddUtf8("完成"u8));
    }

    [Fact]
    public void Surrogate_pairs_and_utf8_give_the_same_codepoint()
    {
        var fromUtf16 = new CodepointSet();
        var fromUtf8 = new CodepointSet();

        fromUtf16.AddText("😀");
        fromUtf8.AddUtf8("😀"u8);

        Assert.Equal(0x1F600, fromUtf16.Codepoints[^1]);
        Assert.Equal(fromUtf16.Codepoints.ToArray(), fromUtf8.Codepoints.ToArray());
    }

    [Fact]
    public void Malformed_text_adds_no_replacement_glyph()
    {
        var set = new CodepointSet();

        Assert.False(set.AddUtf8([0xE5, 0x90]));
        Assert.False(set.AddText("\uD800"));
        Assert.Equal(0, set.Version);
    }
}
