/*
 * Carries one queued ability removal from BattleWorld.RemoveAbility into the next step.
 */
namespace Game.Battle;

public sealed partial class Contexts
{
    public sealed class RemoveAbilityInput : OneTimeInput
    {
        public int EntityId;
        public int AbilityId;

        public override OneTimeInputType InputType => OneTimeInputType.RemoveAbility;

        public override void Clear()
        {
            // Entity ids start at 1, so 0 names no entity.
            EntityId = 0;
            AbilityId = 0;
        }
    }
}
