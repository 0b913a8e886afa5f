namespace Host.Rendering;

/// <summary>
/// How many bones may move each vertex of a skinned model.
/// </summary>
public enum SkinWeights
{
    OneBone = 1,
    TwoBones = 2,
    FourBones = 4,
    Unlimited = 255,
}
