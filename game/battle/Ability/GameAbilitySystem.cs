namespace Game.Battle.Ability;

/// <summary>Adds, finds and removes the abilities of an ability-system component.</summary>
public static class GameAbilitySystem
{
    public static bool HasAbility(AbilitySystemComponent component, int abilityId)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.FindSpec(abilityId) is not null;
    }

    public static GameAbilitySpec AddAbility(AbilitySystemComponent component, GameAbility ability)
    {
        ArgumentNullException.ThrowIfNull(component);
        ArgumentNullException.ThrowIfNull(ability);
        return component.Attach(ability);
    }

    /// <summary>
    /// Marks the ability for removal at its end; when <paramref name="immediately"/> is set, a run in progress is
    /// cancelled so that it ends now. An ability the component does not hold is ignored.
    /// </summary>
    public static void RemoveAbility(AbilitySystemComponent component, int abilityId, bool immediately)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.FindSpec(abilityId) is not { } abilitySpec)
        {
            return;
        }

        abilitySpec.MarkPendingRemove();
        if (immediately && abilitySpec.IsRunning)
        {
            abilitySpec.Cancel();
        }
    }
}
