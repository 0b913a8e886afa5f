/*
 * Wraps a list so that outside callers can read the locators while only internal code changes
 * them.
 */
namespace Host.Assets;

/// <summary>The stand-in's resource locators in order; its struct enumerator lets a per-load walk allocate nothing.</summary>
public sealed class ResourceLocatorList : IReadOnlyList<IResourceLocator>
{
    private readonly List<IResourceLocator> _locators = [];

    public int Count => _locators.Count;

    public IResourceLocator this[int index] => _locators[index];

    /// <summary>
    /// A foreach over this class binds here; through the interfaces below, the same enumerator is
    /// boxed.
    /// </summary>
    public List<IResourceLocator>.Enumerator GetEnumerator() => _locators.GetEnumerator();

    IEnumerator<IResourceLocator> IEnumerable<IResourceLocator>.GetEnumerator() => _locators.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => _locators.GetEnumerator();

    internal void Replace(IResourceLocator locator)
    {
        // Changing the list makes a foreach in progress throw at its next step.
        _locators.Clear();
        _locators.Add(locator);
    }

    internal void Add(IResourceLocator locator) => _locators.Add(locator);

    internal void Clear() => _locators.Clear();
}
