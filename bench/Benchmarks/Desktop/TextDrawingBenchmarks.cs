/*
 * Draws the same twenty strings per operation through two text paths, each ending with a batch
 * flush. Setup builds the screen, the window and the font atlas in that order, since each needs
 * the one before, and cleanup disposes them in reverse.
 */
using BenchmarkDotNet.Attributes;
using Host.Desktop;
using Raylib_cs;
using Tests.Support;

namespace Benchmarks.Desktop;

/// <summary>
/// One frame's worth of text (20 strings, Latin and Chinese) drawn from UTF-8 bytes kept between
/// frames, beside the window library's string overload, which converts the text on every call.
/// </summary>
[MemoryDiagnoser]
public class TextDrawingBenchmarks
{
    private static readonly string[] Texts = [.. Enumerable.Range(0, 20).Select(i => $"状态 {i}: 正在加载 loading assets")];

    private VirtualScreen? _screen;
    private DesktopWindow? _window;
    private FontAtlas? _atlas;

    [GlobalSetup]
    public void Setup()
    {
        _screen = new VirtualScreen();
        NativeEnvironment.Set("DISPLAY", _screen.Display);
        _window = DesktopWindow.Open(320, 180, "TextDrawingBenchmarks", 0, hidden: true);
        _atlas = new FontAtlas(FontAtlas.ReadFace(FontAtlas.DefaultFontPath));
        // One unmeasured pass converts the strings beforehand, so measured calls find their bytes
        // kept.
        CachedBytes();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _atlas?.Dispose();
        _window?.Dispose();
        _screen?.Dispose();
    }

    [Benchmark(Baseline = true)]
    [Peer]
    public void StringOverload()
    {
        Font font = _atlas!.Font;
        for (int i = 0; i < Texts.Length; i++)
        {
            // Rows step by 8 pixels, so the last starts at y = 19 * 8 = 152, inside the 180-pixel
            // window.
            Raylib.DrawTextEx(font, Texts[i], new System.Numerics.Vector2(4, i * 8), 16f, 1f, Color.White);
        }

        // Raylib only queues the glyph quads; flushing here counts their submission in this
        // operation.
        Rlgl.DrawRenderBatchActive();
    }

    [Benchmark]
    public void CachedBytes()
    {
        FontAtlas atlas = _atlas!;
        for (int i = 0; i < Texts.Length; i++)
        {
            atlas.Draw(atlas.Utf8(Texts[i]), new System.Numerics.Vector2(4, i * 8), 16f, Color.White);
        }

        Rlgl.DrawRenderBatchActive();
        atlas.EndFrame();
    }
}
