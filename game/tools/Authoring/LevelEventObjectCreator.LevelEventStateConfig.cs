namespace Gameplay;

public sealed partial class LevelEventObjectCreator
{
    /// <summary>The look and collision of the driven object in one state.</summary>
    [Serializable]
    public sealed class LevelEventStateConfig
    {
        public const string PresetNull = "无动画";
        public const string PresetOpen = "开启";
        public const string PresetClose = "关闭";

        private static readonly string[] Presets = [PresetNull, PresetOpen, PresetClose];

        public string PresetAnimationConfig = PresetNull;
        public string? AnimationName;
        public float AnimationTransitionTime;
        public bool EnableCollider;

        /// <summary>The inspector's choices of <see cref="PresetAnimationConfig"/>, in this order.</summary>
        public static IReadOnlyList<string> PresetAnimationChoices => Presets;

        /// <summary>Applies the chosen preset's animation and blend time; any other text changes nothing.</summary>
        public void OnPresetAnimationConfigChanged()
        {
            var index = Array.IndexOf(Presets, PresetAnimationConfig);
            if (index < 0)
            {
                return;
            }

            (AnimationName, AnimationTransitionTime) = (PresetAnimationConfigType)index switch
            {
                PresetAnimationConfigType.Open => ("Open", 0.5f),
                PresetAnimationConfigType.Close => ("Idle", 0.5f),
                _ => (string.Empty, 0f),
            };
        }
    }
}
