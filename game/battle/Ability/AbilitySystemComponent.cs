using Game.Battle.Components;

namespace Game.Battle.Ability;

/// <summary>The ability-system component of an entity: the abilities it holds, its attribute set and the tags it carries.</summary>
public sealed class AbilitySystemComponent : IBattleComponent
{
    private readonly List<GameAbilitySpec> _specs = [];

    public AbilitySystemComponent(AttributeSet attributeSet)
    {
        ArgumentNullException.ThrowIfNull(attributeSet);
        AttributeSet = attributeSet;
        AttributeSet.OwnerTags = OwnedTags;
    }

    public AttributeSet AttributeSet { get; }

    /// <summary>The tags the entity carries, such as "Status.DamageImmunity".</summary>
    public GameTagContainer OwnedTags { get; } = new();

    public IReadOnlyList<GameAbilitySpec> Specs => _specs;

    public GameAbilitySpec? FindSpec(int abilityId)
    {
        foreach (var abilitySpec in _specs)
        {
            if (abilitySpec.Ability.Id == abilityId)
            {
                return abilitySpec;
            }
        }

        return null;
    }

    internal GameAbilitySpec Attach(GameAbility ability)
    {
        var abilitySpec = new GameAbilitySpec(this, ability);
        _specs.Add(abilitySpec);
        return abilitySpec;
    }

    internal void Detach(GameAbilitySpec abilitySpec) => _specs.Remove(abilitySpec);
}
