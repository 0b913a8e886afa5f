namespace Game.Render;

/// <summary>Texture resolution; the value is the number of mip levels dropped.</summary>
public enum TextureQuality
{
    FullRes = 0,
    HalfRes = 1,
    QuaterRes = 2,
    EighthRes = 3,
}
