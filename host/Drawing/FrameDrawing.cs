namespace Host.Drawing;

/// <summary>
/// What one frame draws, handed to the backend. Valid only during the call it is handed to. Commands
/// before OverlayStart are in screen pixels; the overlay's (debug panels drawn over everything) are in
/// display pixels, the pixels of the surface the screen is shown on, which may be larger than the screen.
/// </summary>
public readonly ref struct FrameDrawing
{
    public FrameDrawing(int frame, int width, int height, Color clearColor, ReadOnlySpan<DrawCommand> commands, int overlayStart = -1)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(overlayStart, commands.Length);
        Frame = frame;
        Width = width;
        Height = height;
        ClearColor = clearColor;
        Commands = commands;
        OverlayStart = overlayStart < 0 ? commands.Length : overlayStart;
    }

    public int Frame { get; }

    public int Width { get; }

    public int Height { get; }

    public Color ClearColor { get; }

    public ReadOnlySpan<DrawCommand> Commands { get; }

    // Index of the first overlay command; Commands.Length when the frame has none.
    public int OverlayStart { get; }

    public ReadOnlySpan<DrawCommand> Screen => Commands[..OverlayStart];

    public ReadOnlySpan<DrawCommand> Overlay => Commands[OverlayStart..];
}
