/// <summary>
/// An entity of the battle context: components by index (<see cref="BattleComponentsLookup"/>). It stops being
/// enabled when it is destroyed; a reference kept after that still reads as disabled, never as another entity.
/// </summary>
public sealed class BattleEntity
{
    private readonly IBattleComponent?[] _components = new IBattleComponent?[BattleComponentsLookup.TotalComponents];

    internal BattleEntity(int creationIndex)
    {
        _components[BattleComponentsLookup.Id] = new IdComponent(creationIndex + 1);
    }

    public bool isEnabled { get; private set; } = true;

    public int Id => ((IdComponent)_components[BattleComponentsLookup.Id]!).Value;

    public bool isBackgroundRole => HasComponent(BattleComponentsLookup.BackgroundRole);

    public bool isTotallyHidden => HasComponent(BattleComponentsLookup.TotallyHidden);

    public AbilitySystemComponent? abilitySystem => _components[BattleComponentsLookup.AbilitySystem] as AbilitySystemComponent;

    public GodComponent? god => _components[BattleComponentsLookup.God] as GodComponent;

    public bool HasComponent(int index) => _components[index] is not null;

    /// <summary>Sets the component at that index, replacing one that is there.</summary>
    public void ReplaceComponent(int index, IBattleComponent component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (index == BattleComponentsLookup.Id)
        {
            throw new ArgumentException("The id of an entity never changes.", nameof(index));
        }

        _components[index] = component;
    }

    public void RemoveComponent(int index)
    {
        if (index == BattleComponentsLookup.Id)
        {
            throw new ArgumentException("The id of an entity is never removed.", nameof(index));
        }

        _components[index] = null;
    }

    internal void Disable() => isEnabled = false;
}
