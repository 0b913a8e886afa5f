namespace cfgNoHotfix.Skill;

/// <summary>One condition of a skill's enable condition.</summary>
public abstract class EnableConditionConfig
{
    public abstract EnableConditionType Type { get; }

    /// <summary>
    /// Parses an enable-condition text into OR-groups of AND-items. <paramref name="defaultEnable"/>
    /// starts true and takes the value of every "Manual" item in turn.
    /// </summary>
    /// <returns>Null for an empty or null text.</returns>
    /// <exception cref="FormatException">A kind, a target type or a boolean cannot be read.</exception>
    public static EnableConditionConfig[][]? Parse(string? text, out bool defaultEnable)
    {
        EnableConditionConfig[][]? groups = ConditionText.Parse(text, ParseItem);
        defaultEnable = true;
        foreach (EnableConditionConfig[] group in groups ?? [])
        {
            foreach (EnableConditionConfig item in group)
            {
                if (item is ManualEnableConditionConfig manual)
                {
                    defaultEnable = manual.DefaultEnable;
                }
            }
        }

        return groups;
    }

    private static EnableConditionConfig ParseItem(ReadOnlySpan<char> item, string text) =>
        ConditionText.Kind<EnableConditionType>(ConditionText.First(item), text) switch
        {
            EnableConditionType.Manual => new ManualEnableConditionConfig(ConditionText.Bool(item, 1, text)),
            _ => new TargetHasTagEnableConditionConfig(
                ConditionText.Kind<EnableConditionTargetType>(ConditionText.Arg(item, 1, text), text),
                ConditionText.Rest(item, 2)),
        };
}
