namespace Game.Tests.Battle;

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

        Assert.Equal(expectedBase, set.GetAttribute(AttributeType.Attack)!.BaseValue);
        Assert.Equal(expectedChange, change);
        ServerReferencePool.Release(modifier);
    }
}
