/*
 * Carries one queued attribute change, filled by BattleWorld.ExecuteAttributeModifier, into the
 * next step.
 */
namespace Game.Battle;

public sealed partial class Contexts
{
    public sealed class ExecuteAttributeModifierInput : OneTimeInput
    {
        public int EntityId;
        public string? AttributeType;
        public float ModifierValue;

        public override OneTimeInputType InputType => OneTimeInputType.ExecuteAttributeModifier;

        /// <summary>
        /// Resets each field, so a reused instance keeps nothing of its previous request.
        /// </summary>
        public override void Clear()
        {
            EntityId = 0;
            AttributeType = null;
            ModifierValue = 0f;
        }
    }
}
