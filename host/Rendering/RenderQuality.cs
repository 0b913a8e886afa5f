namespace Host.Rendering;

/// <summary>
/// The engine's drawing-quality settings that the game may change at run time. The backend reads
/// them; the window draws only 2D, so for now they change nothing it shows.
/// </summary>
public sealed class RenderQuality
{
    public GraphicsTier ActiveTier { get; set; } = GraphicsTier.High;

    // Mip levels dropped from every texture: 0 full resolution, 1 half, 2 quarter, 3 eighth.
    public int MasterTextureLimit
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
        }
    }

    public SkinWeights SkinWeights { get; set; } = SkinWeights.FourBones;
}
