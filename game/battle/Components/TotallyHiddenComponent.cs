namespace Game.Battle.Components;

/// <summary>Flag of an entity that is not shown at all.</summary>
public sealed class TotallyHiddenComponent : IBattleComponent
{
    public static readonly TotallyHiddenComponent Flag = new();
}
