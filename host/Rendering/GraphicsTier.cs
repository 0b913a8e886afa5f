namespace Host.Rendering;

/// <summary>
/// How capable the drawing hardware is taken to be; shaders may choose their variants by it.
/// </summary>
public enum GraphicsTier
{
    Low = 0,
    Medium = 1,
    High = 2,
}
