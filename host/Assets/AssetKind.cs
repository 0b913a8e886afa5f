namespace Host.Assets;

/// <summary>What a content file can be loaded as; a file may allow several (a .json is a template or a text asset).</summary>
[Flags]
public enum AssetKind
{
    None = 0,
    Text = 1,
    Template = 2,
    Scene = 4,
    Sprite = 8,
    Font = 16,
    Material = 32,
}
