namespace Host.Assets;

/// <summary>
/// A PNG image: its size from the file header and the encoded file, which the drawing backend decodes and uploads.
/// </summary>
public sealed class Sprite : EngineObject
{
    public Sprite(string name, string sourcePath, byte[] pngBytes, int width, int height)
    {
        Name = name;
        SourcePath = sourcePath;
        PngBytes = pngBytes;
        Width = width;
        Height = height;
    }

    public string SourcePath { get; }

    public byte[] PngBytes { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The whole image, in pixels, from the origin.</summary>
    public Rect Rect => new(0, 0, Width, Height);
}
