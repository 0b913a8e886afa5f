using System.Globalization;

namespace Game.App;

/// <summary>
/// What start-up decoded and how long it took, from its first step to the tables being ready, and the version of
/// the downloaded content it runs on (none: the shipped content).
/// </summary>
public sealed record StartupReport(int TableCount, int SkillRowCount, TimeSpan Elapsed, string? ContentVersion = null)
{
    /// <summary>How the status line names the content.</summary>
    public string ContentText => ContentVersion is null ? "shipped content" : "content version " + ContentVersion;

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"Client started: {TableCount} tables and {SkillRowCount} skill rows decoded in {Elapsed.TotalMilliseconds:F0} ms.");
}
