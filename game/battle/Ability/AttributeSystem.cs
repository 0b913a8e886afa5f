/// <summary>Makes and applies attribute modifiers.</summary>
public static class AttributeSystem
{
    /// <summary>A modifier from the logic thread's pool; give it back with <see cref="ServerReferencePool.Release"/>.</summary>
    public static AttributeModifier AcquireAttributeModifier(string attributeType, AttributeModifierType modifierType, float value)
    {
        var modifier = ServerReferencePool.Acquire<AttributeModifier>();
        modifier.AttributeType = attributeType;
        modifier.ModifierType = modifierType;
        modifier.Value = value;
        return modifier;
    }

    /// <summary>
    /// Applies the modifier to the attribute's base value itself (nothing stays behind to be removed later),
    /// adding the attribute at base 0 when the set lacks it, and returns how much the base value changed.
    /// </summary>
    public static float ExecuteAttributeModifier(AttributeSet attributeSet, string attributeType, AttributeModifier modifier)
    {
        ArgumentNullException.ThrowIfNull(attributeSet);
        ArgumentNullException.ThrowIfNull(modifier);
        var attribute = attributeSet.AddAttribute(attributeType, 0f);
        float before = attribute.BaseValue;
        float after = modifier.ModifierType switch
        {
            AttributeModifierType.Add => before + modifier.Value,
            AttributeModifierType.Decrease => before - modifier.Value,
            AttributeModifierType.Override => modifier.Value,
            _ => before,
        };
        attribute.SetBase(after);
        return attribute.BaseValue - before;
    }
}
