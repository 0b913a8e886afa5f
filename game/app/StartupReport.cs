using System.Globalization;

/// <summary>What start-up decoded and how long it took, from its first step to the tables being ready.</summary>
public sealed record StartupReport(int TableCount, int SkillRowCount, TimeSpan Elapsed)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"Client started: {TableCount} tables and {SkillRowCount} skill rows decoded in {Elapsed.TotalMilliseconds:F0} ms.");
}
