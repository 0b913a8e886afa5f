namespace Host.Assets;

/// <summary>Finds the locations of a key (an address or a label).</summary>
public interface IResourceLocator
{
    string LocatorId { get; }

    IEnumerable<object> Keys { get; }

    /// <summary>
    /// The locations of the key that can be loaded as the type (null or object: any); false when there are none.
    /// </summary>
    bool Locate(object key, Type? type, out IList<IResourceLocation>? locations);
}
