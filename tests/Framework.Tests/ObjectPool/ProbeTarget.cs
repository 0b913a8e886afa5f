namespace Framework.Tests.ObjectPool;

/// <summary>
/// A pooled target that compares by its label, as engine objects can compare equal without being the same,
/// and remembers how its entry released it.
/// </summary>
public sealed record ProbeTarget(string Label)
{
    /// <summary>The isShutdown flag of the release, or none while not released.</summary>
    public bool? ReleasedWith { get; set; }

    public int Spawns { get; set; }

    public int Unspawns { get; set; }

    public bool Equals(ProbeTarget? other) => other is not null && other.Label == Label;

    public override int GetHashCode() => Label.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => Label;
}
