using Host.Assets;

namespace Host.Rendering;

/// <summary>
/// A full-screen copy of one image into another (none: the screen) through a material: one pass of
/// it, or all of them in order when Pass is -1. Kept by its owner and refilled each frame, so a
/// blit per frame allocates nothing.
/// </summary>
public sealed class ImageBlit
{
    public const int AllPasses = -1;

    public RenderImage? Source { get; set; }

    public RenderImage? Destination { get; set; }

    public Material? Material { get; set; }

    public int Pass { get; set; } = AllPasses;
}
