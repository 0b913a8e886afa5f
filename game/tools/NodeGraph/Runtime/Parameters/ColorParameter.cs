/*
 * Adds a ColorMode to the settings of a Color parameter by overriding CreateSettings.
 */
using Host;

namespace Weftspan;

[Serializable]
public sealed class ColorParameter : ExposedParameter<Color>
{
    protected override Settings CreateSettings() => new ColorSettings();

    [Serializable]
    public sealed class ColorSettings : Settings
    {
        public ColorMode mode;

        /// <summary>
        /// The base call has already required the same exact settings type.
        /// </summary>
        public override bool Equals(Settings? other) => base.Equals(other) && other is ColorSettings s && mode == s.mode;

        public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), mode);
    }
}
