namespace cfgNoHotfix.Skill;

/// <summary>One trigger of an automatically triggered skill.</summary>
public abstract class TriggerConfig
{
    public abstract TriggerType Type { get; }

    /// <summary>Parses a trigger text into OR-groups of AND-items.</summary>
    /// <returns>Null for an empty or null text.</returns>
    /// <exception cref="FormatException">A kind or an argument cannot be read.</exception>
    public static TriggerConfig[][]? Parse(string? text)
    {
        string[][][]? groups = ConditionText.Split(text);
        if (groups is null)
        {
            return null;
        }

        var result = new TriggerConfig[groups.Length][];
        for (int g = 0; g < groups.Length; g++)
        {
            result[g] = new TriggerConfig[groups[g].Length];
            for (int i = 0; i < groups[g].Length; i++)
            {
                result[g][i] = ParseItem(groups[g][i], text!);
            }
        }

        return result;
    }

    private static TriggerConfig ParseItem(string[] args, string text) =>
        ConditionText.Kind<TriggerType>(args[0], text) switch
        {
            TriggerType.HealthBelow => new HealthBelowTriggerConfig(ConditionText.Float(args, 1, text)),
            TriggerType.Interval => new IntervalTriggerConfig(ConditionText.Float(args, 1, text)),
            TriggerType.KillEnemy => new KillEnemyTriggerConfig(ConditionText.Int(args, 1, text)),
            _ => new HasTagTriggerConfig(ConditionText.Rest(args, 1)),
        };
}
