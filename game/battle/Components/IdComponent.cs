namespace Game.Battle.Components;

/// <summary>The entity's id within its context: its creation index plus 1.</summary>
public sealed class IdComponent(int value) : IBattleComponent
{
    public int Value { get; } = value;
}
