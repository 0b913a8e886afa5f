using Game.Foundation;
using Host;
using cfgNoHotfix.Skill;

namespace Game.View;

public partial class UIPageGameInputController
{
    /// <summary>
    /// The button of one skill of the skill table. Each activation starts the skill's recharge, which lasts its
    /// cooldown in game time: the button is not ready meanwhile and its cooldown image fills from 0 to 1. A
    /// cancelled skill starts nothing.
    /// </summary>
    public sealed class SkillButtonLogic : SkillButtonLogicBase
    {
        private double _readyAt;

        public SkillButtonLogic(SkillButton skillButton, SkillData skill)
            : base(skillButton)
        {
            ArgumentNullException.ThrowIfNull(skill);
            Skill = skill;
        }

        public SkillData Skill { get; }

        public bool IsRecharging { get; private set; }

        /// <summary>Seconds of recharge left; 0 while the skill is ready.</summary>
        public float RemainingSeconds => IsRecharging ? (float)Math.Max(0.0, _readyAt - Time.Elapsed) : 0f;

        /// <summary>How often the skill was activated and how often called off since the button was made.</summary>
        public int Activations { get; private set; }

        public int Cancellations { get; private set; }

        /// <summary>The aiming direction the last activation was released with (zero for a skill that does not aim).</summary>
        public Vector3 LastAimDirection { get; private set; }

        /// <summary>Advances the recharge display; called once a frame by the page.</summary>
        public void Update()
        {
            if (!IsRecharging)
            {
                return;
            }

            float remaining = RemainingSeconds;
            UpdateRecharge(remaining, Skill.Cooldown);
            IsRecharging = remaining > 0f;
        }

        protected override void OnActivateSkill(int buttonIndex)
        {
            Activations++;
            LastAimDirection = SkillButton.Aimable ? SkillButton.AimDirection : Vector3.Zero;
            Logger.Debug(Logger.Channel.UI, $"Skill {Skill.SkillId} activated (button {buttonIndex}, aim {LastAimDirection})");
            if (Skill.Cooldown > 0f)
            {
                _readyAt = Time.Elapsed + Skill.Cooldown;
                IsRecharging = true;
                UpdateRecharge(Skill.Cooldown, Skill.Cooldown);
            }
        }

        protected override void OnCancelSkill(int buttonIndex)
        {
            Cancellations++;
            Logger.Debug(Logger.Channel.UI, $"Skill {Skill.SkillId} called off (button {buttonIndex})");
        }
    }
}
