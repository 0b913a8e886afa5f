namespace Framework.Tests.UI;

/// <summary>What the fake helper instantiates: remembers its template and the one page made on it.</summary>
public sealed class FakeInstance(object template)
{
    public object Template { get; } = template;

    public FakePage? Page { get; set; }

    public bool Destroyed { get; set; }
}
