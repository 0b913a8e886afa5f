using Game.Battle.Ability;
using Game.Battle.Components;

namespace Game.Battle;

/// <summary>
/// An entity of the battle context: components by index (<see cref="BattleComponentsLookup"/>). It stops being
/// enabled when it is destroyed; a reference kept after that still reads as disabled, never as another entity.
/// </summary>
public sealed class BattleEntity
{
    private readonly IBattleComponent?[] _components = new IBattleComponent?[BattleComponentsLookup.TotalComponents];

    internal BattleEntity(int creationIndex, BattleEntityKind kind)
    {
        _components[BattleComponentsLookup.Id] = new IdComponent(creationIndex + 1);
        Kind = kind;
    }

    public bool isEnabled { get; private set; } = true;

    public int Id => ((IdComponent)_components[BattleComponentsLookup.Id]!).Value;

    public BattleEntityKind Kind { get; }

    public bool isBackgroundRole => HasComponent(BattleComponentsLookup.BackgroundRole);

    public bool isTotallyHidden => HasComponent(BattleComponentsLookup.TotallyHidden);

    /// <summary>Shown at all: not totally hidden.</summary>
    public bool isVisible => !isTotallyHidden;

    public bool isAiEnabled => HasComponent(BattleComponentsLookup.AiEnabled);

    public AbilitySystemComponent? abilitySystem => _components[BattleComponentsLookup.AbilitySystem] as AbilitySystemComponent;

    public GodComponent? god => _components[BattleComponentsLookup.God] as GodComponent;

    public TransformComponent? transform => _components[BattleComponentsLookup.Transform] as TransformComponent;

    public EnemyComponent? enemy => _components[BattleComponentsLookup.Enemy] as EnemyComponent;

    public GameplayObjectComponent? gameplayObject => _components[BattleComponentsLookup.GameplayObject] as GameplayObjectComponent;

    public TriggerComponent? trigger => _components[BattleComponentsLookup.Trigger] as TriggerComponent;

    /// <summary>Where the context keeps the entity in its list of live entities.</summary>
    internal int ListIndex { get; set; }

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

    /// <summary>Shows the entity, or hides it totally.</summary>
    public void SetVisible(bool visible)
    {
        if (visible)
        {
            RemoveComponent(BattleComponentsLookup.TotallyHidden);
        }
        else
        {
            ReplaceComponent(BattleComponentsLookup.TotallyHidden, TotallyHiddenComponent.Flag);
        }
    }

    public void SetAiEnabled(bool enabled)
    {
        if (enabled)
        {
            ReplaceComponent(BattleComponentsLookup.AiEnabled, AiEnabledComponent.Flag);
        }
        else
        {
            RemoveComponent(BattleComponentsLookup.AiEnabled);
        }
    }

    internal void Disable() => isEnabled = false;
}
