using System.Globalization;
using System.Text;

namespace Host.DebugPanel;

/// <summary>
/// The number or text a debug-panel row is being edited into: typed digits, letters, signs, points,
/// commas and blanks are added, Backspace takes one back, Enter writes the value, Escape drops it.
/// A value the row refuses (one that does not parse) is logged and the row keeps its value.
/// </summary>
internal sealed class OptionRowEditor
{
    private const string Caret = "|";

    private readonly StringBuilder _edit = new();

    // The row being edited; none while nothing is.
    public OptionRow? Row { get; private set; }

    // What has been typed so far, with the caret; remade only when it changes.
    public string Text { get; private set; } = string.Empty;

    public void Start(OptionRow row)
    {
        Row = row;
        _edit.Clear();
        _edit.Append(Convert.ToString(row.ShownValue, CultureInfo.InvariantCulture));
        Text = _edit.ToString() + Caret;
    }

    public void HandleKeys(InputState input)
    {
        if (input.WasKeyPressed(Key.Escape))
        {
            Finish(commit: false);
            return;
        }

        if (input.WasKeyPressed(Key.Enter))
        {
            Finish(commit: true);
            return;
        }

        bool changed = false;
        if (input.WasKeyPressed(Key.Backspace) && _edit.Length > 0)
        {
            _edit.Length--;
            changed = true;
        }

        for (var key = Key.A; key <= Key.Backslash; key++)
        {
            if (Typed(input, key) is { } c)
            {
                _edit.Append(c);
                changed = true;
            }
        }

        if (changed)
        {
            Text = _edit.ToString() + Caret;
        }
    }

    public void Finish(bool commit)
    {
        var row = Row!;
        Row = null;
        if (!commit)
        {
            return;
        }

        try
        {
            row.SetValue(_edit.ToString());
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static char? Typed(InputState input, Key key)
    {
        if (!input.WasKeyPressed(key))
        {
            return null;
        }

        bool shift = input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift);
        return key switch
        {
            >= Key.A and <= Key.Z => (char)((shift ? 'A' : 'a') + (key - Key.A)),
            >= Key.Digit0 and <= Key.Digit9 => (char)('0' + (key - Key.Digit0)),
            Key.Minus => '-',
            Key.Period => '.',
            Key.Comma => ',',
            Key.Space => ' ',
            Key.Equals when shift => '+',
            _ => null,
        };
    }
}
