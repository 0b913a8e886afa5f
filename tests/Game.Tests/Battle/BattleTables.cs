using Game.Tests.Tables;

namespace Game.Tests.Battle;

/// <summary>The committed sample tables, decoded once for every battle test.</summary>
internal static class BattleTables
{
    private static readonly Lazy<cfgNoHotfix.Tables> s_sample = new(SampleTables.Build);

    public static cfgNoHotfix.Tables Sample => s_sample.Value;

    /// <summary>Two skill ids the sample skill table has.</summary>
    public const int SkillA = 10001;
    public const int SkillB = 10002;

    /// <summary>A skill id the sample skill table does not have.</summary>
    public const int MissingSkill = 999999;
}
