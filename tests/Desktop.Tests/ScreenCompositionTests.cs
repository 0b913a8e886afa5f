/*
 * Renders small frames through a RaylibRenderBackend and checks single pixels against hand-worked
 * positions and colours. Tests about scaling and the overlay go through DrawToWindow, which reads
 * the finished window; the others read the backend's screen texture, before any scaling. Commands
 * before overlayStart are in screen pixels, those from it on in window pixels. xUnit makes a new
 * instance for each test case, so each has its own backend, and a warning given in one test does
 * not silence it in another.
 */
using Host;
using Host.Desktop;
using Host.Drawing;
using Host.Rendering;
using Host.Testing;
using Raylib_cs;

namespace Desktop.Tests;

// How the window composes a frame: the screen drawn at its own size and scaled to fill the window, the overlay
// over it in window pixels, immediate batches drawn when handed over, and blits through their shaders.
[Collection(TestWindowCollection.Name)]
public sealed unsafe class ScreenCompositionTests : IDisposable
{
    private static readonly byte[] Face = FontAtlas.ReadFace(FontAtlas.DefaultFontPath)
        ?? throw new FileNotFoundException("Install fonts-wqy-microhei.", FontAtlas.DefaultFontPath);

    private static readonly Host.Color Grey = Host.Color.FromBytes(128, 128, 128);

    /// <summary>
    /// Spelled out because raylib's own named colours are not pure (its red is 230, 41, 55), while
    /// the host's red, green and blue are read back as full single channels.
    /// </summary>
    private static readonly Raylib_cs.Color Red = new(255, 0, 0, 255);
    private static readonly Raylib_cs.Color Green = new(0, 255, 0, 255);
    private static readonly Raylib_cs.Color Blue = new(0, 0, 255, 255);

    private readonly RaylibRenderBackend _backend = new(new FontAtlas(Face));

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void A_screen_half_the_window_s_size_fills_the_window_and_the_overlay_keeps_window_pixels()
    {
        var commands = new[]
        {
            DrawCommand.FilledRect(new Rect(10, 10, 20, 20), Host.Color.Red),
            DrawCommand.FilledRect(new Rect(300, 160, 10, 10), Host.Color.Green),
        };

        using RenderedFrame window = DrawToWindow(new FrameDrawing(1, TestWindow.Width / 2, TestWindow.Height / 2, Host.Color.Blue, commands, overlayStart: 1));

        // The screen is 160 x 90 in a 320 x 180 window, so the red square at 10 to 29 shows at 20
        // to 59: 22 and 57 are inside it, 63 is past it.
        Assert.Equal(Red, window[22, 22]);
        Assert.Equal(Red, window[57, 57]);
        Assert.Equal(Blue, window[63, 63]);
        // Without scaling, the screen would not reach this far corner.
        Assert.Equal(Blue, window[TestWindow.Width - 2, 2]);
        // The green square lies outside a 160 x 90 screen, so seeing it here proves the overlay is
        // placed in window pixels.
        Assert.Equal(Green, window[305, 165]);
        Assert.Equal((TestWindow.Width / 2, TestWindow.Height / 2), (_backend.ScreenTexture.Width, _backend.ScreenTexture.Height));
    }

    [Fact]
    public void A_clip_keeps_what_is_drawn_inside_its_area_on_the_screen_and_in_the_overlay_until_it_ends()
    {
        // The first four commands belong to the screen and the last three to the overlay; each
        // part opens and closes its own clip.
        var commands = new[]
        {
            new DrawCommand(DrawCommandKind.ClipBegin, default, new Rect(10, 10, 20, 20), default, default, 0f, null, null),
            DrawCommand.FilledRect(new Rect(0, 0, 100, 100), Host.Color.Red),
            new DrawCommand(DrawCommandKind.ClipEnd, default, default, default, default, 0f, null, null),
            DrawCommand.FilledRect(new Rect(40, 40, 4, 4), Host.Color.Green),
            new DrawCommand(DrawCommandKind.ClipBegin, default, new Rect(300, 160, 10, 10), default, default, 0f, null, null),
            DrawCommand.FilledRect(new Rect(250, 100, 200, 200), Host.Color.Green),
            new DrawCommand(DrawCommandKind.ClipEnd, default, default, default, default, 0f, null, null),
        };

        using RenderedFrame window = DrawToWindow(new FrameDrawing(1, TestWindow.Width / 2, TestWindow.Height / 2, Host.Color.Blue, commands, overlayStart: 4));

        // The screen is drawn at half the window's size, so its pixels show twice as large.
        Assert.Equal(Red, window[22, 22]);
        // This is screen (35, 35), and the next one (5, 35): both lie within the red rectangle but
        // outside the clip of 10 to 29.
        Assert.Equal(Blue, window[70, 70]);
        Assert.Equal(Blue, window[10, 70]);
        // Screen (41, 41) is outside the clip too, so this square shows only because the clip has
        // ended.
        Assert.Equal(Green, window[82, 82]);
        Assert.Equal(Green, window[305, 165]);
        // The overlay's clip is x 300 to 309 and y 160 to 169; this point is left of it and the
        // next below it, though the green rectangle covers both.
        Assert.Equal(Blue, window[295, 165]);
        Assert.Equal(Blue, window[305, 175]);
    }

    [Fact]
    public void A_batch_handed_over_mid_frame_is_on_the_screen_at_once_and_not_drawn_again_at_the_end()
    {
        // Half transparent so that a second draw shows: once over black gives about 128, twice
        // about 191.
        var halfWhite = new Host.Color(1f, 1f, 1f, 0.5f);
        var commands = new[] { DrawCommand.FilledRect(new Rect(0, 0, 20, 20), halfWhite) };

        Raylib.BeginDrawing();
        _backend.DrawNow(new FrameDrawing(1, 40, 20, Host.Color.Black, commands));
        // raylib queues geometry, so the queue is flushed before the texture is read in the middle
        // of the frame.
        Rlgl.DrawRenderBatchActive();
        using (RenderedFrame soFar = RenderedFrame.Read(_backend.ScreenTexture))
        {
            Assert.InRange((int)soFar[5, 5].R, 126, 129);
        }

        // Render gets the same commands that DrawNow has already drawn and must not draw them
        // again.
        _backend.Render(new FrameDrawing(1, 40, 20, Host.Color.Black, commands));
        Raylib.EndDrawing();

        using RenderedFrame done = RenderedFrame.Read(_backend.ScreenTexture);
        Assert.InRange((int)done[5, 5].R, 126, 129);
        // Outside the square, the background is still black.
        Assert.Equal(0, done[30, 5].R);
    }

    // Grey 128 is 0.502: to gamma 0.502^(1/2.2) = 0.731 (186), to linear 0.502^2.2 = 0.220 (56); the round trip
    // of the shipped sample material gives it back.
    [Theory]
    [InlineData(new string[0], 128)]
    [InlineData(new[] { "ToGamma" }, 186)]
    [InlineData(new[] { "ToLinear" }, 56)]
    [InlineData(new[] { "ToLinear", "ToGamma" }, 128)]
    public void A_gamma_blit_changes_the_colour_drawn_before_it_and_leaves_what_is_drawn_after(string[] passes, int expected)
    {
        var material = new Host.Assets.Material("gamma", "Hidden/GammaBlit", Host.Color.White, passes);
        var blit = new ImageBlit { Material = material };

        using RenderedFrame frame = RenderedFrame.Draw(
            _backend,
            40,
            20,
            DrawCommand.FilledRect(new Rect(0, 0, 40, 20), Grey),
            new DrawCommand(DrawCommandKind.Blit, Host.Color.White, default, default, default, 0f, null, blit),
            DrawCommand.FilledRect(new Rect(30, 0, 10, 20), Grey));

        // The margin of 2 allows for rounding in the shader passes and the 8-bit texture.
        Assert.InRange((int)frame[5, 5].G, expected - 2, expected + 2);
        // The strip from x = 30 is drawn after the blit, so it stays at 128 whatever the passes
        // did to the rest.
        Assert.Equal(128, frame[35, 5].G);
        Assert.Equal(255, frame[5, 5].A);
    }

    [Fact]
    public void A_pass_the_window_has_no_shader_for_copies_the_image_with_one_warning()
    {
        using var logs = new LogCapture();
        var blit = new ImageBlit { Material = new Host.Assets.Material("odd", "Custom/Sepia", Host.Color.White, ["Tone"]) };
        DrawCommand[] commands =
        [
            DrawCommand.FilledRect(new Rect(0, 0, 40, 20), Grey),
            new DrawCommand(DrawCommandKind.Blit, Host.Color.White, default, default, default, 0f, null, blit),
        ];

        RenderedFrame.Draw(_backend, 40, 20, commands).Dispose();
        using RenderedFrame frame = RenderedFrame.Draw(_backend, 40, 20, commands);

        // A plain copy leaves the grey as it was, and two frames with the same unknown pass give
        // one warning.
        Assert.Equal(128, frame[5, 5].G);
        Assert.Equal(1, logs.Count(LogLevel.Warning));
    }

    private RenderedFrame DrawToWindow(in FrameDrawing frame)
    {
        Raylib.BeginDrawing();
        _backend.Render(frame);
        // The order matters: queued geometry must be flushed before the window is read, and the
        // read must come before EndDrawing swaps the buffers. LoadImageFromScreen returns the
        // image upright, so it goes to Of rather than through the flip in Read.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return RenderedFrame.Of(image);
    }
}
