using Host;
using Host.Drawing;

namespace Launcher;

/// <summary>One line of text at the top-left of the screen that says what the program is doing.</summary>
public sealed class StatusLine : ScriptComponent
{
    public static readonly Vector2 Position = new(16f, 16f);

    public const float FontSize = 24f;

    public string Text { get; set; } = string.Empty;

    public Color Color { get; set; } = new(0.92f, 0.94f, 0.96f);

    protected override void OnDraw(DrawList draw) => draw.Text(Text, Position, FontSize, Color);
}
