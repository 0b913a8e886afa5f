namespace cfgNoHotfix.Skill;

/// <summary>"KillEnemy,&lt;count&gt;": fires once the owner has killed that many enemies.</summary>
public sealed class KillEnemyTriggerConfig : TriggerConfig
{
    public KillEnemyTriggerConfig(int count)
    {
        Count = count;
    }

    public override TriggerType Type => TriggerType.KillEnemy;

    public int Count { get; }
}
