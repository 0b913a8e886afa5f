/*
 * Checks the cache that turns drawn strings into null-terminated UTF-8: equal text shares one
 * array, entries not asked for over enough frames are dropped, and repeated drawing allocates
 * nothing. A frame is a run of Get calls closed by EndFrame.
 */
using System.Text;
using Host.Desktop;

namespace Desktop.Tests;

public class Utf8TextCacheTests
{
    [Fact]
    public void Gives_null_terminated_utf8_once_per_string()
    {
        var cache = new Utf8TextCache();

        byte[] first = cache.Get("启动 ok", out bool firstIsNew);
        // The new string is a separate instance, so a hit here shows that lookup goes by content
        // and not by reference.
        byte[] again = cache.Get(new string("启动 ok".AsSpan()), out bool againIsNew);

        Assert.True(firstIsNew);
        Assert.False(againIsNew);
        Assert.Same(first, again);
        Assert.Equal([.. Encoding.UTF8.GetBytes("启动 ok"), 0], first);
    }

    [Fact]
    public void Drops_strings_not_drawn_for_the_keep_time_and_keeps_those_drawn()
    {
        var cache = new Utf8TextCache(keepFrames: 4);
        cache.Get("kept", out _);
        cache.Get("dropped", out _);

        // Twelve frames are three times the keep time of four, while "kept" is asked for in each
        // one.
        for (int frame = 0; frame < 12; frame++)
        {
            cache.Get("kept", out _);
            cache.EndFrame();
        }

        Assert.Equal(1, cache.Count);
        cache.Get("dropped", out bool isNew);
        Assert.True(isNew);
    }

    [Fact]
    public void Drawing_known_strings_allocates_nothing_after_warm_up()
    {
        var cache = new Utf8TextCache();
        string[] texts = ["状态", "frame", "ready"];
        // The first frame encodes the three strings, so the measured frames only find known ones.
        RunFrame(cache, texts);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            RunFrame(cache, texts);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void RunFrame(Utf8TextCache cache, string[] texts)
    {
        foreach (string text in texts)
        {
            cache.Get(text, out _);
        }

        cache.EndFrame();
    }
}
