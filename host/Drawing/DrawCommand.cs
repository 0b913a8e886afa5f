namespace Host.Drawing;

/// <summary>
/// One thing to draw, in screen pixels (origin top-left, y down), in the order of the list.
/// FilledRect uses Area; Line goes From..To with Size as thickness; Text starts at From (its
/// top-left) with Size as font size. Image draws the sprite in Resource, its pixel region From..To
/// (y down from the image's top row), stretched over Area and tinted by Color, turned by Size degrees
/// clockwise about the area's centre (0: upright). TextBox places Text
/// in Area with Size as font size, aligned by To (x: 0 left, 0.5 centre, 1 right; y: 0 top,
/// 0.5 middle, 1 bottom). ClipBegin keeps what follows, up to the next ClipEnd, inside Area. Resource carries what a kind needs beyond that (a font, an image), null
/// for the default. The text string is held by reference, never copied.
/// </summary>
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    Color Color,
    Rect Area,
    Vector2 From,
    Vector2 To,
    float Size,
    string? Text,
    object? Resource)
{
    public static DrawCommand FilledRect(Rect area, Color color) =>
        new(DrawCommandKind.FilledRect, color, area, default, default, 0f, null, null);

    public static DrawCommand Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        new(DrawCommandKind.Line, color, default, from, to, thickness, null, null);

    public static DrawCommand TextAt(string text, Vector2 topLeft, float fontSize, Color color, object? font = null) =>
        new(DrawCommandKind.Text, color, default, topLeft, default, fontSize, text, font);

    public static DrawCommand Image(object sprite, Rect source, Rect area, Color color, float rotationDegrees = 0f) =>
        new(DrawCommandKind.Image, color, area, source.Min, source.Max, rotationDegrees, null, sprite);

    public static DrawCommand TextBox(string text, Rect area, float fontSize, Vector2 alignment, Color color, object? font = null) =>
        new(DrawCommandKind.TextBox, color, area, default, alignment, fontSize, text, font);

    // The sprite region of an Image command.
    public Rect Source => Rect.FromMinMax(From, To);
}
