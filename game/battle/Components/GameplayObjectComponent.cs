namespace Game.Battle.Components;

/// <summary>
/// A placed gameplay object: the layout record it came from (its instance id in the level), its object row, and
/// the look and collision that level events give it.
/// </summary>
public sealed class GameplayObjectComponent(int instanceId, int configId) : IBattleComponent
{
    public int InstanceId { get; } = instanceId;

    /// <summary>Row of "Gameplay.GameplayObjectTable"; 0 for a purely visual object.</summary>
    public int ConfigId { get; } = configId;

    public bool IsIndicator { get; set; }

    public bool ColliderEnabled { get; set; } = true;

    /// <summary>The animation it plays now; empty before any level event gave it one.</summary>
    public string AnimationName { get; set; } = string.Empty;

    public float AnimationTransitionTime { get; set; }

    /// <summary>Row of "Gameplay.Drop" that a spawned prop box carries; 0 for none.</summary>
    public int DropConfigId { get; set; }
}
