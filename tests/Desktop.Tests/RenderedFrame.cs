using Host.Desktop;
using Host.Drawing;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>A frame drawn by the window's backend and read back from its screen texture, to check its pixels.</summary>
internal sealed unsafe class RenderedFrame : IDisposable
{
    private readonly Image _image;

    private RenderedFrame(Image image) => _image = image;

    public static RenderedFrame Draw(RaylibRenderBackend backend, int width, int height, params DrawCommand[] commands)
    {
        Raylib.BeginDrawing();
        backend.Render(new FrameDrawing(1, width, height, Host.Color.Black, commands));
        Raylib.EndDrawing();
        return Read(backend.ScreenTexture);
    }

    /// <summary>The pixels of a texture the window drew into.</summary>
    public static RenderedFrame Read(Texture2D texture)
    {
        Image image = Raylib.LoadImageFromTexture(texture);
        // GL hands textures back bottom row first.
        Raylib.ImageFlipVertical(&image);
        return new RenderedFrame(image);
    }

    /// <summary>Takes over an image already upright (one read from the window).</summary>
    public static RenderedFrame Of(Image image) => new(image);

    public Color this[int x, int y] => Raylib.GetImageColor(_image, x, y);

    /// <summary>Pixels brighter than mid-grey in the region.</summary>
    public int BrightPixels(int x, int y, int width, int height)
    {
        int count = 0;
        for (int py = y; py < y + height; py++)
        {
            for (int px = x; px < x + width; px++)
            {
                Color c = this[px, py];
                count += c.R > 128 && c.G > 128 && c.B > 128 ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>PNG bytes of a 2x2 image: red, green on top; blue, white below.</summary>
    public static byte[] FourColourPng()
    {
        Image image = Raylib.GenImageColor(2, 2, Color.Red);
        Raylib.ImageDrawPixel(&image, 1, 0, Color.Green);
        Raylib.ImageDrawPixel(&image, 0, 1, Color.Blue);
        Raylib.ImageDrawPixel(&image, 1, 1, Color.White);
        int size = 0;
        byte[] extension = ".png\0"u8.ToArray();
        fixed (byte* type = extension)
        {
            byte* data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            byte[] png = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
            Raylib.UnloadImage(image);
            return png;
        }
    }

    public void Dispose() => Raylib.UnloadImage(_image);
}
