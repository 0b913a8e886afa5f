/*
 * Keeps an int in the base class's typed field and pairs it with settings for a slider mode and a
 * range, 0 to 10 by default; nothing here clamps the value to that range.
 */
namespace Weftspan;

[Serializable]
public sealed class IntParameter : ExposedParameter<int>
{
    protected override Settings CreateSettings() => new IntSettings();

    [Serializable]
    public sealed class IntSettings : Settings
    {
        public SliderMode mode;
        public int min;
        public int max = 10;

        public override bool Equals(Settings? other) =>
            base.Equals(other) && other is IntSettings s && mode == s.mode && min == s.min && max == s.max;

        public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), mode, min, max);
    }
}
