/*
 * Tests that ability and attribute requests are queued as pooled records and take effect only when
 * the world steps. Each test adds requests by entity id, calls Step, and then reads the entity's
 * ability component, the captured log or the number of records back in the pool. The constructor
 * and Dispose clear the static pool, so the counts start from zero and nothing carries over to
 * later tests. The cases also fix the order of requests within one step and what happens to those
 * that cannot be carried out.
 */
using Game.Battle;
using Game.Battle.Ability;
using Host;
using Host.Testing;

namespace Game.Tests.Battle;

/// <summary>
/// The shared collection keeps these tests from running beside others that use the same static
/// pool.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class BattleWorldRequestTests : IDisposable
{
    private readonly BattleWorld _world = new(BattleTables.Sample);
    private readonly LogCapture _logs = new();
    private readonly BattleEntity _entity;

    public BattleWorldRequestTests()
    {
        // Field initializers have already run, so this also drops whatever building the world left
        // in the pool. The exact counts asserted below depend on it.
        ServerReferencePool.ClearAll();
        _entity = _world.CreateAbilityEntity();
    }

    private AbilitySystemComponent Abilities => _entity.abilitySystem!;

    public void Dispose()
    {
        _logs.Dispose();
        ServerReferencePool.ClearAll();
    }

    [Fact]
    public void Requests_change_nothing_until_the_next_step_and_leave_no_input_behind()
    {
        _world.AddAbility(_entity.Id, BattleTables.SkillA);
        _world.ExecuteAttributeModifier(_entity.Id, AttributeType.Attack, 5f);
        Assert.Empty(Abilities.Specs);
        Assert.Equal(10f, Abilities.AttributeSet.GetAttribute("Attack")!.BaseValue);
        // Both kinds of request wait in one list, which is what lets their order survive.
        Assert.Equal(2, _world.Contexts.OneTimeAbilityInputList.Count);

        _world.Step();

        Assert.True(GameAbilitySystem.HasAbility(Abilities, BattleTables.SkillA));
        Assert.Equal(15f, Abilities.AttributeSet.GetAttribute("Attack")!.BaseValue);
        Assert.Empty(_world.Contexts.OneTimeAbilityInputList);
        // The second list has to be empty too, or a record left in it could still be around after
        // the step.
        Assert.Empty(_world.Contexts.OneTimeAbilityInputListBuffer);
        // One record of each kind was queued, and each comes back to the pool once.
        Assert.Equal(1, ServerReferencePool.GetUnusedCount(typeof(Contexts.AddAbilityInput)));
        Assert.Equal(1, ServerReferencePool.GetUnusedCount(typeof(Contexts.ExecuteAttributeModifierInput)));
    }

    [Fact]
    public void A_record_back_in_the_pool_is_empty_and_is_reused()
    {
        _world.AddAbility(_entity.Id, BattleTables.SkillA);
        // The reference is kept on purpose, to look at the same object after the step has released
        // it.
        var queued = _world.Contexts.OneTimeAbilityInputList[0];
        _world.Step();

        var record = (Contexts.AddAbilityInput)queued;
        // A released record must be reset, or the next request to reuse it could start with the
        // old ids.
        Assert.Equal((0, 0), (record.EntityId, record.AbilityId));
        // Ids 7 and 8 need not exist, because this request is only queued and never stepped.
        _world.AddAbility(7, 8);
        Assert.Same(queued, _world.Contexts.OneTimeAbilityInputList[0]);
    }

    [Fact]
    public void Two_grants_of_one_ability_in_one_step_add_it_once()
    {
        // Neither grant has taken effect when the second is queued, so the duplicate can only be
        // found during the step.
        _world.AddAbility(_entity.Id, BattleTables.SkillA);
        _world.AddAbility(_entity.Id, BattleTables.SkillA);
        _world.Step();

        Assert.Single(Abilities.Specs);
    }

    [Fact]
    public void A_grant_then_a_removal_before_the_step_adds_and_then_removes_in_that_step()
    {
        _world.AddAbility(_entity.Id, BattleTables.SkillA);
        // The ability is not held yet when its removal is requested; the removal works because the
        // grant ahead of it in the queue runs first.
        _world.RemoveAbility(_entity.Id, BattleTables.SkillA);
        _world.Step();

        Assert.False(GameAbilitySystem.HasAbility(Abilities, BattleTables.SkillA));
    }

    [Fact]
    public void Requests_keep_their_order_across_kinds()
    {
        _world.AddAbility(_entity.Id, BattleTables.SkillA);
        _world.RemoveAbility(_entity.Id, BattleTables.SkillA);
        // Running all grants before all removals would leave the ability absent, so this last
        // grant tells the two orders apart.
        _world.AddAbility(_entity.Id, BattleTables.SkillA);
        _world.Step();

        Assert.True(GameAbilitySystem.HasAbility(Abilities, BattleTables.SkillA));
    }

    [Fact]
    public void A_removal_cancels_a_run_in_progress_and_the_ability_leaves()
    {
        _world.AddAbility(_entity.Id, BattleTables.SkillA);
        _world.Step();
        // The spec is held here so that its state can be read after it has left the component.
        var abilitySpec = Abilities.FindSpec(BattleTables.SkillA)!;
        Assert.True(abilitySpec.TryActivate());

        _world.RemoveAbility(_entity.Id, BattleTables.SkillA);
        _world.Step();

        // The run is stopped by the same step that removes the ability, without the test ending it
        // first.
        Assert.False(abilitySpec.IsRunning);
        Assert.True(abilitySpec.IsPendingRemove);
        Assert.False(GameAbilitySystem.HasAbility(Abilities, BattleTables.SkillA));
    }

    [Fact]
    public void A_removal_of_an_ability_not_held_is_ignored()
    {
        _world.AddAbility(_entity.Id, BattleTables.SkillA);
        _world.RemoveAbility(_entity.Id, BattleTables.SkillB);
        _world.Step();

        Assert.Single(Abilities.Specs);
        Assert.Equal(0, _logs.Count(LogLevel.Error));
    }

    [Fact]
    public void Requests_for_a_gone_entity_or_one_without_abilities_are_dropped_silently_and_pooled()
    {
        // Created directly in the context, this entity has an id but no ability component.
        var bare = _world.Contexts.Battle.CreateEntity();
        var gone = _world.CreateAbilityEntity();
        _world.DestroyEntity(gone);

        _world.AddAbility(gone.Id, BattleTables.SkillA);
        _world.AddAbility(bare.Id, BattleTables.SkillA);
        // An id that no entity in this test has been given.
        _world.RemoveAbility(12345, BattleTables.SkillA);
        _world.ExecuteAttributeModifier(gone.Id, AttributeType.MaxHealth, 1f);
        _world.Step();

        // The reference to the destroyed entity still gives access to its component, which shows
        // that nothing was applied to it.
        Assert.Empty(gone.abilitySystem!.Specs);
        Assert.Equal(100f, gone.abilitySystem.AttributeSet.GetAttribute("MaxHealth")!.BaseValue);
        Assert.Equal(0, _logs.Count(LogLevel.Error));
        // Dropped requests go back to the pool as well: two grants, one removal and one attribute
        // change.
        Assert.Equal(2, ServerReferencePool.GetUnusedCount(typeof(Contexts.AddAbilityInput)));
        Assert.Equal(1, ServerReferencePool.GetUnusedCount(typeof(Contexts.RemoveAbilityInput)));
        Assert.Equal(1, ServerReferencePool.GetUnusedCount(typeof(Contexts.ExecuteAttributeModifierInput)));
    }

    [Fact]
    public void A_grant_of_a_skill_the_table_lacks_adds_nothing_and_says_so()
    {
        _world.AddAbility(_entity.Id, BattleTables.MissingSkill);
        _world.Step();

        Assert.Empty(Abilities.Specs);
        Assert.True(_logs.Contains(LogLevel.Error, BattleTables.MissingSkill.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    // The sample attribute table: MaxHealth (numbered "2") 1..1000000 from 100, Attack ("1") 0..100000 from 10.
    [Theory]
    [InlineData(AttributeType.MaxHealth, "MaxHealth", 10000f, 10100f)]
    [InlineData(AttributeType.Attack, "Attack", -4f, 6f)]             // a negative value lowers it
    [InlineData(AttributeType.Attack, "Attack", -50f, 0f)]            // clamped at the minimum
    [InlineData("MaxHealth", "MaxHealth", 2000000f, 1000000f)]       // clamped at the maximum
    [InlineData("Shield", "Shield", 7f, 7f)]                          // missing: added at base 0
    public void An_attribute_change_adds_to_the_base_value_within_its_range(string attributeType, string name, float value, float expected)
    {
        // The attribute may be given by its number or by its name. For example, Attack goes from
        // 10 by -50 to -40 and is raised to 0, while MaxHealth goes from 100 by 2000000 and is cut
        // to 1000000.
        _world.ExecuteAttributeModifier(_entity.Id, attributeType, value);
        _world.Step();

        var attribute = Abilities.AttributeSet.GetAttribute(name)!;
        Assert.Equal(expected, attribute.BaseValue);
        // No other modifier is active, so the current value has to equal the new base value.
        Assert.Equal(expected, attribute.CurrentValue);
        // The step uses one modifier of its own for the change and has to release it afterwards.
        Assert.Equal(1, ServerReferencePool.GetUnusedCount(typeof(AttributeModifier)));
    }

    [Fact]
    public void A_positive_change_of_an_attribute_at_its_maximum_leaves_it_there()
    {
        // 100 + 999900 lands exactly on the maximum of 1000000, so the second request starts from
        // the limit.
        _world.ExecuteAttributeModifier(_entity.Id, "MaxHealth", 999900f);
        _world.ExecuteAttributeModifier(_entity.Id, "MaxHealth", 5f);
        _world.Step();

        Assert.Equal(1000000f, Abilities.AttributeSet.GetAttribute("MaxHealth")!.BaseValue);
    }
}
