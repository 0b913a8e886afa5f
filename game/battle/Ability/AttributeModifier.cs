namespace Game.Battle.Ability;

/// <summary>A pooled change of one attribute's base value.</summary>
public sealed class AttributeModifier : IServerReference
{
    public string? AttributeType;
    public AttributeModifierType ModifierType;
    public float Value;

    public void Clear()
    {
        AttributeType = null;
        ModifierType = AttributeModifierType.Add;
        Value = 0f;
    }
}
