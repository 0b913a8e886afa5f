namespace Game.Gameplay;

/// <summary>Base of the components of a view gameplay instance.</summary>
public abstract class ViewGameplayComponent(ViewGameplayInstance instance, int id) : GameplayComponent(instance, id)
{
    public ViewGameplayInstance ViewInstance { get; } = instance;
}
