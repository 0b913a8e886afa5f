namespace Host.Drawing;

/// <summary>
/// The frame's drawing, rebuilt every frame into the same storage. Components add to it from
/// OnDraw, other systems through an IDrawSource.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];

    public Color ClearColor { get; set; } = Color.Black;

    public int Count { get; private set; }

    // Index of the frame's first overlay command; -1 until the overlay begins.
    public int OverlayStart { get; private set; } = -1;

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, Count);

    public void Add(in DrawCommand command)
    {
        if (Count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        _commands[Count++] = command;
    }

    public void FilledRect(Rect area, Color color) => Add(DrawCommand.FilledRect(area, color));

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Add(DrawCommand.Line(from, to, thickness, color));

    public void Text(string text, Vector2 topLeft, float fontSize, Color color, object? font = null) =>
        Add(DrawCommand.TextAt(text, topLeft, fontSize, color, font));

    public void Image(object sprite, Rect source, Rect area, Color color, float rotationDegrees = 0f) =>
        Add(DrawCommand.Image(sprite, source, area, color, rotationDegrees));

    public void TextBox(string text, Rect area, float fontSize, Vector2 alignment, Color color, object? font = null) =>
        Add(DrawCommand.TextBox(text, area, fontSize, alignment, color, font));

    public void Blit(Rendering.ImageBlit blit)
    {
        ArgumentNullException.ThrowIfNull(blit);
        Add(new DrawCommand(DrawCommandKind.Blit, Color.White, default, default, default, 0f, null, blit));
    }

    // What comes after this is overlay, drawn in display pixels over the scaled screen.
    internal void BeginOverlay() => OverlayStart = Count;

    internal void Reset(Color clearColor)
    {
        Array.Clear(_commands, 0, Count);
        Count = 0;
        OverlayStart = -1;
        ClearColor = clearColor;
    }
}
