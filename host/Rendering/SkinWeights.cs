namespace Host.Rendering;

// How many bones may move each vertex of a skinned model.
public enum SkinWeights
{
    OneBone = 1,
    TwoBones = 2,
    FourBones = 4,
    Unlimited = 255,
}
