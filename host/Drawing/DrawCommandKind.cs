namespace Host.Drawing;

public enum DrawCommandKind
{
    FilledRect,
    Line,
    Text,
    Image,
    TextBox,
}
