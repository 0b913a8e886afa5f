namespace EndToEnd;

/// <summary>Window tests share one virtual screen and run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class VirtualScreenCollection : ICollectionFixture<VirtualScreen>
{
    public const string Name = "Virtual screen";
}
