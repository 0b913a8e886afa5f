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

    public void Add(in DrawCommand command) => Next() = command;

    // Each command is built right into its slot: passing a built command through would copy it
    // through the stack in a way the processor reads back slowly, once per command.
    public void FilledRect(Rect area, Color color) =>
        Next() = new DrawCommand(DrawCommandKind.FilledRect, color, area, default, default, 0f, null, null);

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        Next() = new DrawCommand(DrawCommandKind.Line, color, default, from, to, thickness, null, null);

    public void Text(string text, Vector2 topLeft, float fontSize, Color color, object? font = null) =>
        Next() = new DrawCommand(DrawCommandKind.Text, color, default, topLeft, default, fontSize, text, font);

    public void Image(object sprite, Rect source, Rect area, Color color, float rotationDegrees = 0f) =>
        Next() = new DrawCommand(DrawCommandKind.Image, color, area, source.Min, source.Max, rotationDegrees, null, sprite);

    public void TextBox(string text, Rect area, float fontSize, Vector2 alignment, Color color, object? font = null) =>
        Next() = new DrawCommand(DrawCommandKind.TextBox, color, area, default, alignment, fontSize, text, font);

    /// <summary>Keeps what is drawn from here to <see cref="EndClip"/> inside <paramref name="area"/>; clips do not nest.</summary>
    public void Clip(Rect area) =>
        Next() = new DrawCommand(DrawCommandKind.ClipBegin, default, area, default, default, 0f, null, null);

    public void EndClip() =>
        Next() = new DrawCommand(DrawCommandKind.ClipEnd, default, default, default, default, 0f, null, null);

    public void Blit(Rendering.ImageBlit blit)
    {
        ArgumentNullException.ThrowIfNull(blit);
        Add(new DrawCommand(DrawCommandKind.Blit, Color.White, default, default, default, 0f, null, blit));
    }

    private ref DrawCommand Next()
    {
        if (Count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        return ref _commands[Count++];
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
