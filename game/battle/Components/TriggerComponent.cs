namespace Game.Battle.Components;

/// <summary>A round zone on the ground: entities within <see cref="Radius"/> of its position are inside.</summary>
public sealed class TriggerComponent(float radius) : IBattleComponent
{
    public float Radius { get; } = radius;
}
