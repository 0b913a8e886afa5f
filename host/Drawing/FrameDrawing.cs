namespace Host.Drawing;

// What one frame draws, handed to the backend. Valid only during the Render call.
public readonly ref struct FrameDrawing
{
    public FrameDrawing(int frame, int width, int height, Color clearColor, ReadOnlySpan<DrawCommand> commands)
    {
        Frame = frame;
        Width = width;
        Height = height;
        ClearColor = clearColor;
        Commands = commands;
    }

    public int Frame { get; }

    public int Width { get; }

    public int Height { get; }

    public Color ClearColor { get; }

    public ReadOnlySpan<DrawCommand> Commands { get; }
}
