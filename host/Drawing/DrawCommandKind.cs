namespace Host.Drawing;

// What a DrawCommand draws; new kinds (images, canvases) are added here.
public enum DrawCommandKind
{
    FilledRect,
    Line,
    Text,
    Image,
    TextBox,
}
