namespace Gameplay;

/// <summary>The animation presets a level-event state can pick.</summary>
public enum PresetAnimationConfigType
{
    Null,
    Open,
    Close,
}
