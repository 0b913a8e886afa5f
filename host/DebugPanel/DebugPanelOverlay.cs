using System.Globalization;
using Host.Drawing;

namespace Host.DebugPanel;

/// <summary>
/// Draws the engine's debug panel over the frame and handles its clicks: a key shows and hides it;
/// the console tab lists the newest log lines; the options tab lists each container's rows under
/// their categories. A click flips a switch, steps a choice to its next value, presses a button or
/// starts editing a number or a text (OptionRowEditor), which a click elsewhere also writes.
/// Errors of buttons and writes are logged. The panel is an overlay in display pixels, so it keeps
/// its size whatever the screen's resolution. The option list scrolls with the wheel and by dragging
/// a spot that is no control; the row last pressed is the selected one, marked, and brought back
/// into view when the list or the panel's height changes.
/// </summary>
public sealed class DebugPanelOverlay : IDrawSource, IDisposable
{
    private const float Left = 20f;
    private const float Top = 20f;
    private const float Width = 620f;
    private const float LineHeight = 22f;
    private const float FontSize = 16f;
    private const float ValueColumn = 340f;
    private const float Margin = 8f;

    private static readonly Color Background = new(0.05f, 0.06f, 0.09f, 0.88f);
    private static readonly Color Header = new(0.95f, 0.78f, 0.35f);
    private static readonly Color Text = new(0.9f, 0.92f, 0.95f);
    private static readonly Color ButtonFace = new(0.25f, 0.32f, 0.45f);
    private static readonly Color TabFace = new(0.18f, 0.2f, 0.26f);
    private static readonly Color SelectedFace = new(0.3f, 0.34f, 0.42f, 0.6f);

    // Pixels one notch of the wheel scrolls.
    public const float WheelStep = 3f * LineHeight;

    private readonly Engine _engine;
    private readonly Key _toggleKey;
    private readonly List<(Rect Area, OptionRow? Row, DebugPanelTab? Tab)> _hits = [];
    private readonly Dictionary<OptionRow, (object? Value, string Text)> _texts = [];
    private readonly List<string> _console = [];
    private readonly Action _handleInput;
    private readonly Action _forgetTexts;
    private readonly OptionRowEditor _editor = new();
    private readonly ScrollView _scroll = new();
    private OptionRow? _selected;
    private bool _revealSelected;
    private bool _dragging;
    private float _dragY;

    public DebugPanelOverlay(Engine engine, Key toggleKey = Key.Backquote)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
        _toggleKey = toggleKey;
        _handleInput = HandleInput;
        _forgetTexts = OnContainersChanged;
        engine.AddOverlaySource(this);
        engine.EarlyUpdate += _handleInput;

        // Rows of a removed container are never drawn again; their texts would only pile up.
        engine.DebugPanel.ContainersChanged += _forgetTexts;
        Log.AddSink(Console);
    }

    public DebugConsoleLog Console { get; } = new();

    // The row last pressed on the options tab; none before any press or once its container is gone.
    public OptionRow? SelectedRow => _selected;

    // How far the option list is scrolled, in display pixels.
    public float ScrollOffset => _scroll.Offset;

    private DebugPanelModel Panel => _engine.DebugPanel;

    public void Dispose()
    {
        _engine.RemoveOverlaySource(this);
        _engine.EarlyUpdate -= _handleInput;
        _engine.DebugPanel.ContainersChanged -= _forgetTexts;
        Log.RemoveSink(Console);
    }

    public void Draw(DrawList draw)
    {
        _hits.Clear();
        if (!Panel.IsVisible)
        {
            return;
        }

        float height = _engine.DisplayHeight - (2f * Top);
        var panel = new Rect(Left, Top, Width, height);
        draw.FilledRect(panel, Background);

        // Long log lines and values end a margin inside the panel's edge instead of running over the game.
        draw.Clip(new Rect(Left, Top, Width - Margin, height));
        DrawContent(draw, height);
        draw.EndClip();
    }

    private void DrawContent(DrawList draw, float height)
    {
        Tab(draw, DebugPanelTab.Console, "Console", 0);
        Tab(draw, DebugPanelTab.Options, "Options", 1);
        float top = ListTop;
        float bottom = Top + height;
        if (Panel.ActiveTab == DebugPanelTab.Console)
        {
            float y = top;
            Console.CopyNewest((int)((bottom - LineHeight - y) / LineHeight), _console);
            foreach (var line in _console)
            {
                draw.Text(line, new Vector2(Left + Margin, y), FontSize, Text);
                y += LineHeight;
            }

            return;
        }

        LayOutOptions(bottom - top);
        DrawOptions(draw, top, bottom);
    }

    // Text shown for a row's value, remade only when the value changes.
    internal string ValueText(OptionRow row)
    {
        var value = row.ShownValue;
        if (_texts.TryGetValue(row, out var cached) && Equals(cached.Value, value))
        {
            return cached.Text;
        }

        string text = row.Kind switch
        {
            OptionRowKind.Toggle => value is true ? "[x]" : "[ ]",
            OptionRowKind.Choice => $"< {value} >",
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty,
        };
        _texts[row] = (value, text);
        return text;
    }

    private static float ListTop => Top + LineHeight + 10f;

    private void OnContainersChanged()
    {
        _texts.Clear();
        _revealSelected = true;
    }

    // Sizes the scroll to the list (a line per category heading and per row) and, when the list or the
    // view changed, scrolls the selected row back into view.
    private void LayOutOptions(float view)
    {
        int lines = 0;
        int selectedLine = -1;
        string? category = null;
        var containers = Panel.Containers;
        for (int c = 0; c < containers.Count; c++)
        {
            var rows = containers[c].Rows;
            for (int r = 0; r < rows.Count; r++)
            {
                if (rows[r].Category != category)
                {
                    category = rows[r].Category;
                    lines++;
                }

                if (ReferenceEquals(rows[r], _selected))
                {
                    selectedLine = lines;
                }

                lines++;
            }
        }

        if (view != _scroll.View)
        {
            _revealSelected = true;
        }

        _scroll.Resize(lines * LineHeight, view);
        if (selectedLine < 0)
        {
            _selected = null;
        }
        else if (_revealSelected)
        {
            _scroll.Reveal(selectedLine * LineHeight, LineHeight);
        }

        _revealSelected = false;
    }

    // Only lines wholly inside the view are drawn.
    private void DrawOptions(DrawList draw, float top, float bottom)
    {
        float y = top - _scroll.Offset;
        string? category = null;
        var containers = Panel.Containers;
        for (int c = 0; c < containers.Count; c++)
        {
            var rows = containers[c].Rows;
            for (int r = 0; r < rows.Count; r++)
            {
                var row = rows[r];
                if (row.Category != category)
                {
                    category = row.Category;
                    if (y >= top)
                    {
                        draw.Text(category, new Vector2(Left + Margin, y), FontSize, Header);
                    }

                    y += LineHeight;
                }

                if (y + LineHeight > bottom)
                {
                    return;
                }

                if (y >= top)
                {
                    DrawRow(draw, row, y);
                }

                y += LineHeight;
            }
        }
    }

    private void Tab(DrawList draw, DebugPanelTab tab, string title, int index)
    {
        var area = new Rect(Left + Margin + (index * 110f), Top + 6f, 100f, LineHeight);
        draw.FilledRect(area, Panel.ActiveTab == tab ? ButtonFace : TabFace);
        draw.TextBox(title, area, FontSize, new Vector2(0.5f, 0.5f), Text);
        _hits.Add((area, null, tab));
    }

    private void DrawRow(DrawList draw, OptionRow row, float y)
    {
        if (ReferenceEquals(row, _selected))
        {
            draw.FilledRect(new Rect(Left + 4f, y - 1f, Width - 8f, LineHeight), SelectedFace);
        }

        if (row.Kind == OptionRowKind.Button)
        {
            var button = new Rect(Left + 24f, y, 200f, LineHeight - 2f);
            draw.FilledRect(button, ButtonFace);
            draw.TextBox(row.DisplayName, button, FontSize, new Vector2(0.5f, 0.5f), Text);
            _hits.Add((button, row, null));
            return;
        }

        draw.Text(row.DisplayName, new Vector2(Left + 24f, y), FontSize, Text);
        if (ReferenceEquals(row, _editor.Row))
        {
            draw.FilledRect(new Rect(Left + ValueColumn - 4f, y, Width - ValueColumn - 6f, LineHeight - 2f), TabFace);
            draw.Text(_editor.Text, new Vector2(Left + ValueColumn, y), FontSize, Header);
        }
        else
        {
            draw.Text(ValueText(row), new Vector2(Left + ValueColumn, y), FontSize, Text);
        }

        if (row.Kind is OptionRowKind.Toggle or OptionRowKind.Choice || (row.Kind is OptionRowKind.Number or OptionRowKind.Text && row.IsWritable))
        {
            _hits.Add((new Rect(Left + ValueColumn, y, Width - ValueColumn - 10f, LineHeight), row, null));
        }
    }

    private void HandleInput()
    {
        var input = _engine.Input;
        if (input.WasKeyPressed(_toggleKey))
        {
            if (Panel.IsVisible)
            {
                Panel.Hide();
            }
            else
            {
                Panel.Show(Panel.ActiveTab);
            }
        }

        if (!Panel.IsVisible)
        {
            return;
        }

        if (_editor.Row is not null)
        {
            _editor.HandleKeys(input);
        }

        var point = _engine.ScreenToDisplay(input.MousePosition);
        if (Panel.ActiveTab == DebugPanelTab.Options)
        {
            Scroll(input, point);
        }

        if (!input.WasMouseButtonPressed(MouseButton.Left))
        {
            return;
        }

        var wasEditing = _editor.Row;
        if (wasEditing is not null)
        {
            _editor.Finish(commit: true);
        }

        foreach (var (area, row, tab) in _hits)
        {
            if (!area.Contains(point))
            {
                continue;
            }

            if (tab is { } chosen)
            {
                Panel.Show(chosen);
            }
            else if (row is not null && !ReferenceEquals(row, wasEditing))
            {
                _selected = row;
                Press(row);
            }

            return;
        }

        // A press on the list that is no control starts a drag that scrolls it.
        _dragging = Panel.ActiveTab == DebugPanelTab.Options && InList(point);
        _dragY = point.Y;
    }

    private bool InList(Vector2 point) =>
        point.X >= Left && point.X <= Left + Width && point.Y >= ListTop && point.Y <= ListTop + _scroll.View;

    private void Scroll(InputState input, Vector2 point)
    {
        if (input.MouseWheel != 0f && InList(point))
        {
            _scroll.ScrollBy(-input.MouseWheel * WheelStep);
        }

        if (!_dragging)
        {
            return;
        }

        if (!input.IsMouseButtonHeld(MouseButton.Left))
        {
            _dragging = false;
            return;
        }

        _scroll.ScrollBy(_dragY - point.Y);
        _dragY = point.Y;
    }

    private void Press(OptionRow row)
    {
        try
        {
            switch (row.Kind)
            {
                case OptionRowKind.Number or OptionRowKind.Text:
                    _editor.Start(row);
                    break;
                case OptionRowKind.Button:
                    row.Invoke();
                    break;
                case OptionRowKind.Toggle:
                    row.SetValue(row.ShownValue is not true);
                    break;
                case OptionRowKind.Choice:
                    var values = Enum.GetValuesAsUnderlyingType(row.ValueType!);
                    int index = Array.IndexOf(values, Convert.ChangeType(row.ShownValue, Enum.GetUnderlyingType(row.ValueType!), CultureInfo.InvariantCulture));
                    row.SetValue(Enum.ToObject(row.ValueType!, values.GetValue((index + 1) % values.Length)!));
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
