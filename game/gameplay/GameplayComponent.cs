namespace Game.Gameplay;

/// <summary>Base of the components of a gameplay instance, made by the instance with itself and the next component id.</summary>
public abstract class GameplayComponent
{
    protected GameplayComponent(GameplayInstance instance, int id)
    {
        ArgumentNullException.ThrowIfNull(instance);
        Instance = instance;
        Id = id;
    }

    public GameplayInstance Instance { get; }

    public int Id { get; }

    /// <summary>Called once the component is in the instance's list and maps.</summary>
    public virtual void OnAttach()
    {
    }

    /// <summary>Called after <see cref="OnAttach"/>, to subscribe to the events the component listens to.</summary>
    public virtual void OnInitListener()
    {
    }
}
