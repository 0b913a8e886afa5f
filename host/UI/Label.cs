using Host.Assets;
using Host.Drawing;

namespace Host.UI;

/// <summary>
/// A line (or lines) of text in a rectangle, in any script the font covers. FontSize is in canvas
/// units; without a font the backend's default is used.
/// </summary>
public sealed class Label : Graphic
{
    public string Text = string.Empty;
    public Font? Font;
    public int FontSize = 14;
    public TextAlignment Alignment = TextAlignment.UpperLeft;

    public Label() => Color = new Color(0.2f, 0.2f, 0.2f);

    internal override void AddTo(DrawList draw, in Rect screenArea, float pixelsPerUnit)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0f || FontSize <= 0)
        {
            return;
        }

        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var alignment = new Vector2(column * 0.5f, row * 0.5f);
        draw.TextBox(Text, screenArea, FontSize * pixelsPerUnit, alignment, Color, IsAlive(Font) ? Font : null);
    }
}
