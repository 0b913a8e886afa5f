namespace Weftspan;

// A colour gradient, with a second one the editor edits in high range.
[Serializable]
public sealed class GradientParameter : ExposedParameter<ColorGradient>
{
    public ColorGradient? hdrVal;

    protected override Settings CreateSettings() => new GradientSettings();

    [Serializable]
    public sealed class GradientSettings : Settings
    {
        public ColorMode mode;

        public override bool Equals(Settings? other) => base.Equals(other) && other is GradientSettings s && mode == s.mode;

        public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), mode);
    }
}
