namespace cfgNoHotfix.Skill;

/// <summary>One trigger of an automatically triggered skill.</summary>
public abstract class TriggerConfig
{
    public abstract TriggerType Type { get; }

    /// <summary>Parses a trigger text into OR-groups of AND-items.</summary>
    /// <returns>Null for an empty or null text.</returns>
    /// <exception cref="FormatException">A kind or an argument cannot be read.</exception>
    public static TriggerConfig[][]? Parse(string? text) => ConditionText.Parse(text, ParseItem);

    private static TriggerConfig ParseItem(ReadOnlySpan<char> item, string text) =>
        ConditionText.Kind<TriggerType>(ConditionText.First(item), text) switch
        {
            TriggerType.HealthBelow => new HealthBelowTriggerConfig(ConditionText.Float(item, 1, text)),
            TriggerType.Interval => new IntervalTriggerConfig(ConditionText.Float(item, 1, text)),
            TriggerType.KillEnemy => new KillEnemyTriggerConfig(ConditionText.Int(item, 1, text)),
            _ => new HasTagTriggerConfig(ConditionText.Rest(item, 1)),
        };
}
