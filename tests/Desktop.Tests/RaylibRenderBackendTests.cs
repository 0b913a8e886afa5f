/*
 * Draws command lists through RaylibRenderBackend in a real GL window and checks the pixels read
 * back, the warnings logged and the memory allocated. Most tests use RenderedFrame.Draw, which
 * renders one frame and copies the backend's screen texture; the allocation test uses the local
 * Frame helper, which reads nothing back. The last test checks the input reader's key table and
 * draws nothing.
 */
using Host;
using Host.Assets;
using Host.Desktop;
using Host.Drawing;
using Host.Testing;
using Raylib_cs;

namespace Desktop.Tests;

[Collection(TestWindowCollection.Name)]
public class RaylibRenderBackendTests
{
    private static readonly byte[] Face = FontAtlas.ReadFace(FontAtlas.DefaultFontPath)
        ?? throw new FileNotFoundException("Install fonts-wqy-microhei.", FontAtlas.DefaultFontPath);

    /// <summary>
    /// Kept in a static array so that building the commands is not counted against the backend in
    /// the allocation test.
    /// </summary>
    private static readonly DrawCommand[] Scene =
    [
        DrawCommand.FilledRect(new Rect(10, 10, 50, 20), Host.Color.Red),
        DrawCommand.Line(new Host.Vector2(0, 0), new Host.Vector2(100, 50), 2f, Host.Color.Green),
        DrawCommand.TextAt("状态 ready", new Host.Vector2(4, 40), 18f, Host.Color.White),
        new(DrawCommandKind.Blit, Host.Color.White, default, default, default, 0f, null, new Host.Rendering.ImageBlit
        {
            Material = new Host.Assets.Material("gamma", "Hidden/GammaBlit", Host.Color.White, ["ToGamma"]),
        }),
    ];

    [Fact]
    public void Drawing_a_frame_of_every_kind_allocates_nothing_after_warm_up()
    {
        using var backend = new RaylibRenderBackend(new FontAtlas(Face));
        var input = new InputState();
        // The first frame pays the one-time costs, such as building the glyphs for the Chinese
        // text; the 50 after it must allocate nothing on this thread.
        Frame(backend, input);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            Frame(backend, input);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, backend.Fonts.Default.Builds);
    }

    [Fact]
    public void Draws_a_sprite_region_stretched_over_its_area_with_the_top_row_on_top()
    {
        using var backend = new RaylibRenderBackend(new FontAtlas(Face));
        var sprite = new Sprite("quad", "quad.png", RenderedFrame.FourColourPng(), 2, 2);

        using (RenderedFrame whole = RenderedFrame.Draw(backend, 100, 100, DrawCommand.Image(sprite, sprite.Rect, new Rect(10, 10, 40, 40), Host.Color.White)))
        {
            // Each source pixel covers 20 x 20 screen pixels, so the colours meet at x = 30 and y
            // = 30. The samples lie near the outer corners, away from that seam, where filtering
            // blends neighbours. An upside-down draw would put blue at (12, 12).
            Assert.Equal(Raylib_cs.Color.Red, whole[12, 12]);
            Assert.Equal(Raylib_cs.Color.Green, whole[47, 12]);
            Assert.Equal(Raylib_cs.Color.Blue, whole[12, 47]);
            Assert.Equal(Raylib_cs.Color.White, whole[47, 47]);
            Assert.Equal(Raylib_cs.Color.Black, whole[60, 60]);
        }

        using RenderedFrame corner = RenderedFrame.Draw(backend, 100, 100, DrawCommand.Image(sprite, new Rect(1, 0, 1, 1), new Rect(0, 0, 20, 20), Host.Color.White));
        // Filtering mixes in a little of the neighbouring row at the region's centre.
        AssertNear(Raylib_cs.Color.Green, corner[10, 10]);
        // Both draws, whole and region, share the one texture uploaded for the sprite.
        Assert.Equal(1, backend.Textures.Count);
    }

    [Theory]
    [InlineData(0f, 0, 110)]
    [InlineData(0.5f, 100, 220)]
    [InlineData(1f, 210, 320)]
    public void Places_a_text_box_by_its_alignment(float horizontal, int from, int to)
    {
        using var backend = new RaylibRenderBackend(new FontAtlas(Face));
        var area = new Rect(0, 0, 320, 60);

        using RenderedFrame frame = RenderedFrame.Draw(backend, 320, 60, DrawCommand.TextBox("右对齐", area, 24f, new Host.Vector2(horizontal, 0.5f), Host.Color.White));

        // Three characters at size 24 are roughly 72 pixels wide, so in a box of 320 they start
        // near x = 0, 124 or 248 for alignments 0, 0.5 and 1. Each range leaves some margin around
        // that.
        int inside = frame.BrightPixels(from, 0, to - from, 60);
        Assert.True(inside > 30, $"{inside} bright pixels between x {from} and {to}");
        // The same count over the whole frame means no bright pixel fell outside the range.
        Assert.Equal(inside, frame.BrightPixels(0, 0, 320, 60));
        // Vertical alignment 0.5 puts a 24-pixel line at about rows 18 to 42 of 60, so the top and
        // bottom 12 rows stay dark.
        Assert.Equal(0, frame.BrightPixels(0, 0, 320, 12) + frame.BrightPixels(0, 48, 320, 12));
    }

    [Fact]
    public void A_kind_the_window_cannot_draw_is_skipped_with_one_warning_and_the_rest_is_drawn()
    {
        using var logs = new LogCapture();
        using var backend = new RaylibRenderBackend(new FontAtlas(Face));
        // The rectangle covers (5, 5), so that pixel would not stay black if the command were
        // drawn as a fill.
        var unknown = new DrawCommand((DrawCommandKind)99, Host.Color.White, new Rect(0, 0, 10, 10), default, default, 0f, null, null);
        var after = DrawCommand.FilledRect(new Rect(20, 0, 10, 10), Host.Color.White);

        // Drawn twice with the same backend: a warning per frame would make the count 2.
        RenderedFrame.Draw(backend, 40, 10, unknown, after).Dispose();
        using RenderedFrame frame = RenderedFrame.Draw(backend, 40, 10, unknown, after);

        Assert.Equal(Raylib_cs.Color.White, frame[25, 5]);
        Assert.Equal(Raylib_cs.Color.Black, frame[5, 5]);
        Assert.Equal(1, logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void Every_host_key_is_read_from_exactly_one_window_key()
    {
        var mapped = new List<Key>();
        foreach ((Key host, KeyboardKey window) in RaylibInputReader.KeyMap)
        {
            Assert.NotEqual(KeyboardKey.Null, window);
            mapped.Add(host);
        }

        // A list, not a set, is compared, so a key mapped twice fails the test just as a missing
        // one does; only Key.None may be absent.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).Order(), mapped.Order());
    }

    private static void AssertNear(Raylib_cs.Color expected, Raylib_cs.Color actual)
    {
        // The limit is on the sum of the three channels: off by 8 in each is 24 and passes, 25
        // fails. Alpha is not compared.
        int distance = Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B);
        Assert.True(distance <= 24, $"expected about {expected}, got {actual}");
    }

    private static void Frame(RaylibRenderBackend backend, InputState input)
    {
        // Reading input is part of the frame, so the allocation test covers the reader as well as
        // the backend.
        RaylibInputReader.Read(input);
        Raylib.BeginDrawing();
        backend.Render(new FrameDrawing(1, 320, 180, Host.Color.Black, Scene));
        Raylib.EndDrawing();
    }
}
