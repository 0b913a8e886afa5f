/*
 * Keeps a Vector2 in the base class's typed field and pairs it with settings for an editor mode
 * and one range, 0 to 1 by default; nothing here clamps the value to it.
 */
using Host;

namespace Weftspan;

[Serializable]
public sealed class Vector2Parameter : ExposedParameter<Vector2>
{
    protected override Settings CreateSettings() => new Vector2Settings();

    [Serializable]
    public sealed class Vector2Settings : Settings
    {
        public Vector2Mode mode;
        public float min;
        public float max = 1;

        public override bool Equals(Settings? other) =>
            base.Equals(other) && other is Vector2Settings s && mode == s.mode && min == s.min && max == s.max;

        public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), mode, min, max);
    }
}
