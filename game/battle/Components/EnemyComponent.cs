namespace Game.Battle.Components;

/// <summary>An enemy, created from the row of "Gameplay.DB_EnemyConfig" with that id.</summary>
public sealed class EnemyComponent(int configId) : IBattleComponent
{
    public int ConfigId { get; } = configId;
}
