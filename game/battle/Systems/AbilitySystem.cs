/*
 * Applies the working list that SwapEntityAbilityInputBufferSystem fills and CleanupInputSystem
 * empties, so it has to run between the two. Each record is matched by type, its entity is
 * resolved through Target, and the change goes to GameAbilitySystem or AttributeSystem. The list
 * is only read here; its records stay owned by it until cleanup.
 */
using Game.Battle.Ability;

namespace Game.Battle.Systems;

/// <summary>
/// Applies the step's one-time ability inputs in order. A record whose entity is gone or has no ability-system
/// component is skipped without an error.
/// </summary>
public sealed class AbilitySystem(Contexts contexts, AbilityFactory abilityFactory) : IBattleSystem
{
    public void Execute() => ExecuteOneTimeAbilityInput();

    public void ExecuteOneTimeAbilityInput()
    {
        var buffer = contexts.OneTimeAbilityInputListBuffer;
        for (int i = 0; i < buffer.Count; i++)
        {
            switch (buffer[i])
            {
                case Contexts.AddAbilityInput add when Target(add.EntityId) is { } component:
                    // The ownership check comes first, so a repeated add creates no second
                    // ability; a null from the factory is skipped too.
                    if (!GameAbilitySystem.HasAbility(component, add.AbilityId)
                        && abilityFactory.CreateGameAbility(add.AbilityId) is { } ability)
                    {
                        GameAbilitySystem.AddAbility(component, ability);
                    }

                    break;
                case Contexts.RemoveAbilityInput remove when Target(remove.EntityId) is { } component:
                    GameAbilitySystem.RemoveAbility(component, remove.AbilityId, immediately: true);
                    break;
                case Contexts.ExecuteAttributeModifierInput change when change.AttributeType is { } attributeType
                    && Target(change.EntityId) is { } component:
                    var modifier = AttributeSystem.AcquireAttributeModifier(attributeType, AttributeModifierType.Add, change.ModifierValue);
                    AttributeSystem.ExecuteAttributeModifier(component.AttributeSet, attributeType, modifier);
                    // Release clears the modifier and opens it to reuse, so it must follow the
                    // execute call.
                    ServerReferencePool.Release(modifier);
                    break;
            }
        }
    }

    /// <summary>
    /// A null result fails the caller's when guard, so that record matches no case.
    /// </summary>
    private AbilitySystemComponent? Target(int entityId)
    {
        var entity = contexts.Battle.GetEntityWithId(entityId);
        return entity.IsInvalid() ? null : entity!.abilitySystem;
    }
}
