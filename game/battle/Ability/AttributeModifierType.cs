/*
 * Selects the arithmetic that turns a modifier's value into the new base value.
 */
namespace Game.Battle.Ability;

public enum AttributeModifierType
{
    Add = 0,
    Decrease = 1,
    Override = 2,
}
