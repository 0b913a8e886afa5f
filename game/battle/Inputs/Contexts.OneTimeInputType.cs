namespace Game.Battle;

public sealed partial class Contexts
{
    /// <summary>Kind of a one-time input; the value is fixed by the record's class.</summary>
    public enum OneTimeInputType
    {
        None = 0,
        AddAbility = 3,
        RemoveAbility = 4,
        ExecuteAttributeModifier = 5,
    }
}
