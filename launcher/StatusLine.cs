using Host;
using Host.Drawing;

namespace Launcher;

/// <summary>Text at the top-left of the screen that says what the program is doing; one line, or more split at '\n'.</summary>
public sealed class StatusLine : ScriptComponent
{
    public static readonly Vector2 Position = new(16f, 16f);

    public const float FontSize = 24f;

    public const float LineHeight = FontSize * 1.4f;

    private string _text = string.Empty;
    private string[] _lines = [];

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? string.Empty;
            _lines = _text.Split('\n');
        }
    }

    public Color Color { get; set; } = new(0.92f, 0.94f, 0.96f);

    protected override void OnDraw(DrawList draw)
    {
        for (int i = 0; i < _lines.Length; i++)
        {
            draw.Text(_lines[i], new Vector2(Position.X, Position.Y + (i * LineHeight)), FontSize, Color);
        }
    }
}
