namespace Host.Drawing;

/// <summary>
/// What a DrawCommand draws; new kinds (images, canvases) are added here.
/// </summary>
public enum DrawCommandKind
{
    FilledRect,
    Line,
    Text,
    Image,
    TextBox,

    // A full-screen copy of an image through a material; Resource is the Rendering.ImageBlit.
    Blit,

    // What follows, up to the next ClipEnd, shows only inside Area.
    ClipBegin,
    ClipEnd,
}
