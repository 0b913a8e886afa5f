using Host.Assets;
using Host.Rendering;

namespace Game.Render.GammaCorrection;

/// <summary>The copy of a camera's finished image through a gamma-correction material, every pass in one blit.</summary>
internal static class GammaBlit
{
    public static void Copy(ImageBlit blit, RenderImage source, RenderImage? destination, Material? material)
    {
        blit.Source = source;
        blit.Destination = destination;
        blit.Material = material;
        blit.Pass = ImageBlit.AllPasses;
        ImmediateDraw.Blit(blit);
    }
}
