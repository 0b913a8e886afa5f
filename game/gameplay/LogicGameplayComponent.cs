/// <summary>Base of the components of a logic gameplay instance.</summary>
public abstract class LogicGameplayComponent(LogicGameplayInstance instance, int id) : GameplayComponent(instance, id)
{
    public LogicGameplayInstance LogicInstance { get; } = instance;
}
