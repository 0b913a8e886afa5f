namespace Game.Battle.Components;

/// <summary>A component of a battle-context entity.</summary>
public interface IBattleComponent
{
}
