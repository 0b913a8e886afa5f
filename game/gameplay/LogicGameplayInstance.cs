/// <summary>The logic side's gameplay instance of a running game, with the battle world it plays in.</summary>
public class LogicGameplayInstance(BattleWorld battleWorld, string name, string configId) : GameplayInstance(name, configId)
{
    public BattleWorld BattleWorld { get; } = battleWorld ?? throw new ArgumentNullException(nameof(battleWorld));

    /// <summary>The instance's player component.</summary>
    public virtual PlayerLogic? Player => GetComponent<PlayerLogic>();

    public override T? AttachComponent<T>(Type? componentType = null)
        where T : class =>
        IsComponentTypeOf<LogicGameplayComponent>(componentType ?? typeof(T)) ? base.AttachComponent<T>(componentType) : null;
}
