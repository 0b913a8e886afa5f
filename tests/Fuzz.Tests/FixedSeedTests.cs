using Fuzz;

namespace Fuzz.Tests;

// The same damaged and hostile cases every run; a longer run with a fresh seed is the fuzz command (see the README).
public sealed class FixedSeedTests
{
    private const int Seed = 20270101;
    private const int CasesPerReader = 5000;

    [Theory]
    [InlineData("templates")]
    [InlineData("catalog")]
    [InlineData("graphs")]
    [InlineData("layout")]
    [InlineData("table-sources")]
    [InlineData("tables")]
    [InlineData("manifest")]
    [InlineData("downloaded-catalog")]
    public void Every_case_loads_or_fails_with_the_readers_own_error(string reader)
    {
        using var campaign = new Campaign(reader, Seed);

        campaign.Run(CasesPerReader, duration: null);

        Assert.True(campaign.Findings.Count == 0, string.Join('\n', campaign.Findings));
        Assert.Equal(CasesPerReader, campaign.Cases);
        Assert.True(campaign.Loaded > 0 && campaign.Refused > 0, campaign.ToString());
    }
}
