namespace Desktop.Tests;

/// <summary>Tests that draw share the process's one window and run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TestWindowCollection : ICollectionFixture<TestWindow>
{
    public const string Name = "Test window";
}
