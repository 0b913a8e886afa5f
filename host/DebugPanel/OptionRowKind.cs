namespace Host.DebugPanel;

/// <summary>
/// How a debug-panel row is shown and edited.
/// </summary>
public enum OptionRowKind
{
    // A property without a public setter.
    ReadOnly,

    // A truth value: a switch.
    Toggle,

    // A number: a number field.
    Number,

    // Text: a text field.
    Text,

    // An enumeration: one of its named values.
    Choice,

    // A public method without arguments: a button.
    Button,
}
