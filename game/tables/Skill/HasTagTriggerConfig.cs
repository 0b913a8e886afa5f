namespace cfgNoHotfix.Skill;

/// <summary>"HasTag,&lt;tag&gt;,...": holds while the owner carries every tag.</summary>
public sealed class HasTagTriggerConfig : TriggerConfig
{
    public HasTagTriggerConfig(IReadOnlyList<string> tags)
    {
        Tags = tags;
    }

    public override TriggerType Type => TriggerType.HasTag;

    public IReadOnlyList<string> Tags { get; }
}
