namespace cfgNoHotfix.Skill;

/// <summary>"Manual,&lt;bool&gt;": the skill starts enabled or disabled and is switched by the game.</summary>
public sealed class ManualEnableConditionConfig : EnableConditionConfig
{
    public ManualEnableConditionConfig(bool defaultEnable)
    {
        DefaultEnable = defaultEnable;
    }

    public override EnableConditionType Type => EnableConditionType.Manual;

    public bool DefaultEnable { get; }
}
