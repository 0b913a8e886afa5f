namespace Tests.Support;

/// <summary>Tests that touch process-wide state (statics, pools, the host's current engine) run here, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStateCollection
{
    public const string Name = "Process state";
}
