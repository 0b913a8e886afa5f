namespace cfgNoHotfix.Skill;

/// <summary>"TargetHasTag,&lt;target&gt;,&lt;tag&gt;,...": the skill is enabled while the target carries the tags.</summary>
public sealed class TargetHasTagEnableConditionConfig : EnableConditionConfig
{
    public TargetHasTagEnableConditionConfig(EnableConditionTargetType targetType, IReadOnlyList<string> tags)
    {
        TargetType = targetType;
        Tags = tags;
    }

    public override EnableConditionType Type => EnableConditionType.TargetHasTag;

    public EnableConditionTargetType TargetType { get; }

    public IReadOnlyList<string> Tags { get; }
}
