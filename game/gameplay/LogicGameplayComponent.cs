namespace Game.Gameplay;

/// <summary>Base of the components of a logic gameplay instance. Everything here runs on the logic thread.</summary>
public abstract class LogicGameplayComponent(LogicGameplayInstance instance, int id) : GameplayComponent(instance, id)
{
    public LogicGameplayInstance LogicInstance { get; } = instance;

    /// <summary>Called once when the game starts, in attach order, after every component of the mode is attached.</summary>
    public virtual void OnStart()
    {
    }

    /// <summary>Called every logic tick, in attach order, after the battle world has stepped.</summary>
    public virtual void OnUpdate(float deltaTime)
    {
    }
}
