/*
 * Checks how one modifier changes an attribute's base value and what change the call reports. Each
 * test builds a fresh attribute set from the sample table, takes a modifier from the reference
 * pool, executes it and compares the returned change with the outcome. The cases cover clamping to
 * the attribute's range, damage immunity through the owner's tags, and a value that is not a
 * number.
 */
using Game.Battle;
using Game.Battle.Ability;
using Host.Testing;

namespace Game.Tests.Battle;

/// <summary>
/// Tests of one collection do not run in parallel, which matters because the reference pool is
/// reached through static calls.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class AttributeSystemTests
{
    // Attack of the sample table: 0..100000, base 10.
    [Theory]
    [InlineData(AttributeModifierType.Add, 5f, 15f, 5f)]
    [InlineData(AttributeModifierType.Decrease, 4f, 6f, -4f)]
    [InlineData(AttributeModifierType.Decrease, 40f, 0f, -10f)]   // the change is what the clamp let through
    [InlineData(AttributeModifierType.Override, 300f, 300f, 290f)]
    public void A_modifier_changes_the_base_value_and_returns_the_change(AttributeModifierType type, float value, float expectedBase, float expectedChange)
    {
        var set = AttributeSet.WithTableDefaults(BattleTables.Sample.AttributeTable);
        var modifier = AttributeSystem.AcquireAttributeModifier("Attack", type, value);

        float change = AttributeSystem.ExecuteAttributeModifier(set, "Attack", modifier);

        // The modifier named the attribute as "Attack" and the constant reads it back, so both
        // must lead to the same attribute.
        Assert.Equal(expectedBase, set.GetAttribute(AttributeType.Attack)!.BaseValue);
        // Decreasing 10 by 40 stops at 0 and reports -10, not -40; overriding 10 with 300 reports
        // 290.
        Assert.Equal(expectedChange, change);
        ServerReferencePool.Release(modifier);
    }

    // Health of the sample table: 0..1000000, base 100.
    [Theory]
    [InlineData("Status.DamageImmunity", "Health", AttributeModifierType.Add, -30f, 0f)]
    [InlineData("Status.DamageImmunity", "0", AttributeModifierType.Decrease, 30f, 0f)]
    [InlineData("Status.DamageImmunity", "Health", AttributeModifierType.Override, 10f, 0f)]
    [InlineData("Status.DamageImmunity.Boss", "Health", AttributeModifierType.Add, -30f, 0f)]
    [InlineData("Status.DamageImmunity", "Health", AttributeModifierType.Add, 30f, 30f)]         // healing is no damage
    [InlineData("Status.DamageImmunity", "Attack", AttributeModifierType.Decrease, 4f, -4f)]     // nor is a lower attack
    [InlineData("Status", "Health", AttributeModifierType.Add, -30f, -30f)]                       // a parent tag alone does not protect
    [InlineData("Status.DamageImmune", "Health", AttributeModifierType.Add, -30f, -30f)]
    public void An_owner_with_damage_immunity_takes_no_damage(string tag, string attribute, AttributeModifierType type, float value, float expectedChange)
    {
        var component = new AbilitySystemComponent(AttributeSet.WithTableDefaults(BattleTables.Sample.AttributeTable));
        component.OwnedTags.AddTag(tag);
        // A loss can arrive as a negative Add, a positive Decrease or an Override below the
        // current 100, and immunity has to stop all three.
        var modifier = AttributeSystem.AcquireAttributeModifier(attribute, type, value);

        // Only the attribute set is passed, not the component, so the immunity check has to reach
        // the owner's tags from the set.
        float change = AttributeSystem.ExecuteAttributeModifier(component.AttributeSet, attribute, modifier);

        Assert.Equal(expectedChange, change);
        ServerReferencePool.Release(modifier);
    }

    [Fact]
    public void A_value_that_is_not_a_number_is_refused_with_a_warning_and_changes_nothing()
    {
        using var logs = new LogCapture();
        var set = AttributeSet.WithTableDefaults(BattleTables.Sample.AttributeTable);
        // NaN compares false with both limits, so range comparisons alone would not stop it.
        var modifier = AttributeSystem.AcquireAttributeModifier("MaxHealth", AttributeModifierType.Override, float.NaN);

        float change = AttributeSystem.ExecuteAttributeModifier(set, "MaxHealth", modifier);

        Assert.Equal(0f, change);
        Assert.Equal(100f, set.GetAttribute("MaxHealth")!.BaseValue);
        // Rewording the warning breaks this assertion.
        Assert.True(logs.Contains(Host.LogLevel.Warning, "错误！属性MaxHealth的修改值不是数字（NaN），已忽略"));
        ServerReferencePool.Release(modifier);
    }
}
