/// <summary>The ability-system component of an entity: the abilities it holds and its attribute set.</summary>
public sealed class AbilitySystemComponent(AttributeSet attributeSet) : IBattleComponent
{
    private readonly List<GameAbilitySpec> _specs = [];

    public AttributeSet AttributeSet { get; } = attributeSet;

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
