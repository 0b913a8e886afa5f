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
        defaultEnable = true;
        string[][][]? groups = ConditionText.Split(text);
        if (groups is null)
        {
            return null;
        }

        var result = new EnableConditionConfig[groups.Length][];
        for (int g = 0; g < groups.Length; g++)
        {
            result[g] = new EnableConditionConfig[groups[g].Length];
            for (int i = 0; i < groups[g].Length; i++)
            {
                string[] args = groups[g][i];
                EnableConditionConfig item = ConditionText.Kind<EnableConditionType>(args[0], text!) switch
                {
                    EnableConditionType.Manual => new ManualEnableConditionConfig(ConditionText.Bool(args, 1, text!)),
                    _ => new TargetHasTagEnableConditionConfig(
                        ConditionText.Kind<EnableConditionTargetType>(ConditionText.Arg(args, 1, text!), text!),
                        ConditionText.Rest(args, 2)),
                };
                if (item is ManualEnableConditionConfig manual)
                {
                    defaultEnable = manual.DefaultEnable;
                }

                result[g][i] = item;
            }
        }

        return result;
    }
}
