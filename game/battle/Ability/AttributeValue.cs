namespace Game.Battle.Ability;

/// <summary>One attribute of a set: its base value within its range, and the current value computed from it.</summary>
public sealed class AttributeValue
{
    public AttributeValue(float minValue, float maxValue, float baseValue)
    {
        MinValue = minValue;
        MaxValue = maxValue;
        SetBase(baseValue);
    }

    public float MinValue { get; }

    public float MaxValue { get; }

    public float BaseValue { get; private set; }

    public float CurrentValue { get; private set; }

    /// <summary>Stores the value clamped to the range and recomputes the current value.</summary>
    public void SetBase(float value)
    {
        BaseValue = Math.Clamp(value, MinValue, MaxValue);
        CurrentValue = BaseValue;
    }
}
