/// <summary>The ability-system component of an entity: the abilities it holds and its attribute set.</summary>
public sealed class AbilitySystemComponent(AttributeSet attributeSet) : IBattleComponent
{
    private readonly List<GameAbilitySpec> _specs = [];

    public AttributeSet AttributeSet { get; } = attributeSet;

    public IReadOnlyList<GameAbilitySpec> Specs => _specs;

    public GameAbilitySpec? FindSpec(int abilityId)
    {
        foreach (var spec in _specs)
        {
            if (spec.Ability.Id == abilityId)
            {
                return spec;
            }
        }

        return null;
    }

    internal GameAbilitySpec Attach(GameAbility ability)
    {
        var spec = new GameAbilitySpec(this, ability);
        _specs.Add(spec);
        return spec;
    }

    internal void Detach(GameAbilitySpec spec) => _specs.Remove(spec);
}
