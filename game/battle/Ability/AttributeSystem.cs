using System.Globalization;
using Game.Foundation;

namespace Game.Battle.Ability;

/// <summary>Makes and applies attribute modifiers.</summary>
public static class AttributeSystem
{
    /// <summary>An owner with this tag takes no damage.</summary>
    public const string DamageImmunityTag = "Status.DamageImmunity";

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
    /// adding the attribute at base 0 when the set lacks it, and returns how much the base value changed. A damage
    /// modifier on an owner with <see cref="DamageImmunityTag"/> changes nothing, and a value that is not a number is
    /// refused with a warning: neither can reach the attribute.
    /// </summary>
    public static float ExecuteAttributeModifier(AttributeSet attributeSet, string attributeType, AttributeModifier modifier)
    {
        ArgumentNullException.ThrowIfNull(attributeSet);
        ArgumentNullException.ThrowIfNull(modifier);
        if (float.IsNaN(modifier.Value))
        {
            Logger.Warning(string.Format(CultureInfo.InvariantCulture, "错误！属性{0}的修改值不是数字（NaN），已忽略", attributeType));
            return 0f;
        }

        if (attributeSet.OwnerTags?.HasTag(DamageImmunityTag) == true && IsDamage(attributeSet, attributeType, modifier))
        {
            return 0f;
        }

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

    /// <summary>Damage is a modifier that would lower the owner's health.</summary>
    public static bool IsDamage(AttributeSet attributeSet, string attributeType, AttributeModifier modifier)
    {
        ArgumentNullException.ThrowIfNull(attributeSet);
        ArgumentNullException.ThrowIfNull(modifier);
        if (AttributeType.Canonical(attributeType) != AttributeType.HealthName)
        {
            return false;
        }

        return modifier.ModifierType switch
        {
            AttributeModifierType.Add => modifier.Value < 0f,
            AttributeModifierType.Decrease => modifier.Value > 0f,
            AttributeModifierType.Override => modifier.Value < (attributeSet.GetAttribute(attributeType)?.BaseValue ?? 0f),
            _ => false,
        };
    }
}
