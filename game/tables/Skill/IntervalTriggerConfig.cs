/*
 * Pairs the fixed kind Interval with an immutable number of seconds, so callers can branch on
 * Type.
 */
namespace cfgNoHotfix.Skill;

/// <summary>"Interval,&lt;seconds&gt;": fires every that many seconds.</summary>
public sealed class IntervalTriggerConfig : TriggerConfig
{
    public IntervalTriggerConfig(float seconds)
    {
        Seconds = seconds;
    }

    public override TriggerType Type => TriggerType.Interval;

    public float Seconds { get; }
}
