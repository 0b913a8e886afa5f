using Host;
using Host.Desktop;
using Host.Drawing;
using Raylib_cs;

namespace Desktop.Tests;

[Collection(TestWindowCollection.Name)]
public class RaylibRenderBackendTests
{
    private static readonly byte[] Face = FontAtlas.ReadFace(FontAtlas.DefaultFontPath)
        ?? throw new FileNotFoundException("Install fonts-wqy-microhei.", FontAtlas.DefaultFontPath);

    private static readonly DrawCommand[] Scene =
    [
        DrawCommand.FilledRect(new Rect(10, 10, 50, 20), Host.Color.Red),
        DrawCommand.Line(new Host.Vector2(0, 0), new Host.Vector2(100, 50), 2f, Host.Color.Green),
        DrawCommand.TextAt("状态 ready", new Host.Vector2(4, 40), 18f, Host.Color.White),
    ];

    [Fact]
    public void Drawing_a_frame_of_every_kind_allocates_nothing_after_warm_up()
    {
        using var font = new FontAtlas(Face);
        var backend = new RaylibRenderBackend(font);
        var input = new InputState();
        Frame(backend, input);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            Frame(backend, input);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, font.Builds);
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

        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).Order(), mapped.Order());
    }

    private static void Frame(RaylibRenderBackend backend, InputState input)
    {
        RaylibInputReader.Read(input);
        Raylib.BeginDrawing();
        backend.Render(new FrameDrawing(1, 320, 180, Host.Color.Black, Scene));
        Raylib.EndDrawing();
    }
}
