namespace cfgNoHotfix.Skill;

/// <summary>"HealthBelow,&lt;ratio&gt;": fires when the owner's health falls below that share of its maximum.</summary>
public sealed class HealthBelowTriggerConfig : TriggerConfig
{
    public HealthBelowTriggerConfig(float ratio)
    {
        Ratio = ratio;
    }

    public override TriggerType Type => TriggerType.HealthBelow;

    public float Ratio { get; }
}
