namespace Game.Assets;

/// <summary>The platform a content build is made for.</summary>
public enum TargetPlatform
{
    None = 0,
    Win = 5,
    iOS = 9,
    Android = 13,
}
