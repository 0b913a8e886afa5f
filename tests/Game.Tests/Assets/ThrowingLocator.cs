using Host.Assets;

namespace Game.Tests.Assets;

/// <summary>A resource locator whose lookups fail, as a corrupt catalog's might.</summary>
internal sealed class ThrowingLocator : IResourceLocator
{
    public string LocatorId => "broken";

    public IEnumerable<object> Keys => [];

    public bool Locate(object key, Type? type, out IList<IResourceLocation>? locations) =>
        throw new InvalidOperationException("catalog unreadable");
}
