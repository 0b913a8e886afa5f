/*
 * Keeps a float in the base class's typed field and pairs it with settings for a slider mode and a
 * range, 0 to 1 by default; nothing here clamps the value to that range.
 */
namespace Weftspan;

[Serializable]
public sealed class FloatParameter : ExposedParameter<float>
{
    protected override Settings CreateSettings() => new FloatSettings();

    [Serializable]
    public sealed class FloatSettings : Settings
    {
        public SliderMode mode;
        public float min;
        public float max = 1;

        public override bool Equals(Settings? other) =>
            base.Equals(other) && other is FloatSettings s && mode == s.mode && min == s.min && max == s.max;

        public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), mode, min, max);
    }
}
