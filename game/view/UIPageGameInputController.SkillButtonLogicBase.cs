using Host;

namespace Game.View;

public partial class UIPageGameInputController
{
    /// <summary>
    /// What the page does with one skill button: hears its press, drag, release, activate-skill and cancel-skill
    /// events, switches it ready or not and fills its cooldown image while the skill recharges.
    /// </summary>
    public abstract class SkillButtonLogicBase : IDisposable
    {
        protected SkillButtonLogicBase(SkillButton skillButton)
        {
            ArgumentNullException.ThrowIfNull(skillButton);
            SkillButton = skillButton;
            skillButton.Pressed += OnPress;
            skillButton.Dragged += OnDrag;
            skillButton.Released += OnRelease;
            skillButton.SkillActivated += OnActivateSkill;
            skillButton.SkillCancelled += OnCancelSkill;
        }

        public SkillButton SkillButton { get; }

        /// <summary>
        /// Shows the skill's recharge: not ready with the cooldown image filled by the share of the recharge that has
        /// passed while time remains, full and then ready once none does. Called every frame, it switches the button
        /// only on a change.
        /// </summary>
        public void UpdateRecharge(float remainingSeconds, float totalSeconds)
        {
            var recharging = remainingSeconds > 0f;
            var image = SkillButton.FillAmount?.ImageSlider;
            if (recharging)
            {
                SkillButton.SetActiveState(false);
                if (EngineObject.IsAlive(image))
                {
                    image.FillAmount = totalSeconds > 0f ? Math.Clamp(1f - (remainingSeconds / totalSeconds), 0f, 1f) : 0f;
                }

                return;
            }

            if (!SkillButton.IsActive && EngineObject.IsAlive(image))
            {
                image.FillAmount = 1f;
            }

            SkillButton.SetActiveState(true);
        }

        public void Dispose()
        {
            SkillButton.Pressed -= OnPress;
            SkillButton.Dragged -= OnDrag;
            SkillButton.Released -= OnRelease;
            SkillButton.SkillActivated -= OnActivateSkill;
            SkillButton.SkillCancelled -= OnCancelSkill;
            GC.SuppressFinalize(this);
        }

        protected virtual void OnPress(int buttonIndex)
        {
        }

        protected virtual void OnDrag(int buttonIndex)
        {
        }

        protected virtual void OnRelease(int buttonIndex)
        {
        }

        protected virtual void OnActivateSkill(int buttonIndex)
        {
        }

        protected virtual void OnCancelSkill(int buttonIndex)
        {
        }
    }
}
