namespace Game.Battle.Systems;

/// <summary>One system of the battle world's step.</summary>
public interface IBattleSystem
{
    void Execute();
}
