namespace Game.Battle.Components;

/// <summary>Flag of an entity whose AI runs.</summary>
public sealed class AiEnabledComponent : IBattleComponent
{
    public static readonly AiEnabledComponent Flag = new();
}
