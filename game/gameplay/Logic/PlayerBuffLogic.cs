namespace Game.Gameplay.Logic;

/// <summary>The players' buffs of the disaster-road mode; here only the level-up buff selection and its market-mode switch.</summary>
public sealed class PlayerBuffLogic(LogicGameplayInstance instance, int id) : LogicGameplayComponent(instance, id)
{
    /// <summary>Copy of the application's market mode; while set no level-up buff selection is offered. Read on the logic thread.</summary>
    public volatile bool EnableMarketMode;

    /// <summary>Raised with the player's uid when a level-up buff selection starts.</summary>
    public event Action<string>? LevelupBuffSelectionStarted;

    public void StartSelectLevelupBuff(string uid)
    {
        if (EnableMarketMode)
        {
            return;
        }

        LevelupBuffSelectionStarted?.Invoke(uid);
    }
}
