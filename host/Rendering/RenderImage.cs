namespace Host.Rendering;

/// <summary>
/// An image a camera draws into, described by its size; the backend owns the pixels.
/// </summary>
public sealed class RenderImage : EngineObject
{
    public RenderImage(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }
}
