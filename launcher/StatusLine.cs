using Game.App;
using Game.View;
using Host;
using Host.Drawing;

namespace Launcher;

/// <summary>
/// Text at the top-left of the screen that says what the program is doing; one line, or more split at '\n'. While
/// the battle's heads-up bar is shown, the text is shown at the left of the bar instead: the world is drawn over
/// the line but under the bar.
/// </summary>
public sealed class StatusLine : ScriptComponent
{
    public static readonly Vector2 Position = new(16f, 16f);

    public const float FontSize = 24f;

    public const float LineHeight = FontSize * 1.4f;

    private string _text = string.Empty;
    private string[] _lines = [];
    private UIPageGameHud? _bar;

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

    /// <summary>The heads-up page that shows the text this frame; none while the line draws it itself.</summary>
    public UIPageGameHud? ShownIn => _bar;

    // After the pages' updates, so a bar hidden or closed this frame gives the text back at once.
    protected override void LateUpdate()
    {
        _bar = GameRoot.UI?.GetPage(BattlePages.HudAsset) as UIPageGameHud;
        if (_bar is not null && _bar.SceneObject.ActiveInHierarchy)
        {
            _bar.StatusText = _text;
        }
        else
        {
            _bar = null;
        }
    }

    protected override void OnDraw(DrawList draw)
    {
        if (_bar is not null)
        {
            return;
        }

        for (int i = 0; i < _lines.Length; i++)
        {
            draw.Text(_lines[i], new Vector2(Position.X, Position.Y + (i * LineHeight)), FontSize, Color);
        }
    }
}
