namespace Gameplay.Server;

/// <summary>How the driven object looks and collides in one state of a level event.</summary>
public sealed class LevelEventStateConfig
{
    /// <summary>Played on entering the state; empty for none.</summary>
    public string? AnimationName { get; set; }

    /// <summary>Blend time of the animation, seconds.</summary>
    public float AnimationTransitionTime { get; set; }

    public bool EnableCollider { get; set; }
}
