/*
 * Answers lookups by address or label from one table that is filled before it is asked. Add files
 * a location under its address and AddLabel files it again under a label, so both sorts of key
 * share _byKey and each list keeps the order of adding. Locate narrows a key's list to the kinds
 * the requested type accepts and remembers the answer, while Find and Existing scan the list
 * directly. Adding must be finished before the first Locate, because remembered answers are not
 * rebuilt.
 */
namespace Host.Assets;

/// <summary>The resource locator built from a catalog file: addresses and labels to their locations, in catalog order.</summary>
public sealed class CatalogLocator : IResourceLocator
{
    private readonly Dictionary<string, List<ResourceLocation>> _byKey = new(StringComparer.Ordinal);

    // Answers by key and wanted kinds, made on first ask: the catalog does not change once read.
    private readonly Dictionary<(string Key, AssetKind Kinds), IList<IResourceLocation>?> _answers = [];

    internal CatalogLocator(string locatorId)
    {
        LocatorId = locatorId;
    }

    public string LocatorId { get; }

    public IEnumerable<object> Keys => _byKey.Keys;

    public bool Locate(object key, Type? type, out IList<IResourceLocation>? locations)
    {
        locations = null;
        if (key is not string text || !_byKey.TryGetValue(text, out var all))
        {
            return false;
        }
        var wanted = AssetTypes.KindsOf(type);
        if (wanted == AssetKind.None)
        {
            return false;
        }
        // A known key with no fitting location is remembered as null, so its list is scanned once
        // per set of kinds. Unknown keys have already returned and take no room here.
        if (!_answers.TryGetValue((text, wanted), out locations))
        {
            locations = Select(all, wanted);
            _answers.Add((text, wanted), locations);
        }
        return locations != null;
    }

    /// <summary>
    /// The list is made on the first match, so null rather than an empty list means that nothing
    /// fits. It is read-only because callers share the remembered instance.
    /// </summary>
    private static IList<IResourceLocation>? Select(List<ResourceLocation> all, AssetKind wanted)
    {
        List<IResourceLocation>? found = null;
        foreach (var location in all)
        {
            if ((location.AllowedKinds & wanted) != 0)
            {
                (found ??= new List<IResourceLocation>(all.Count)).Add(location);
            }
        }
        return found?.AsReadOnly();
    }

    /// <summary>The first location of an address that allows one of the kinds, without allocating.</summary>
    internal ResourceLocation? Find(string address, AssetKind wanted)
    {
        if (!_byKey.TryGetValue(address, out var all))
        {
            return null;
        }
        foreach (var location in all)
        {
            // The list may also hold locations filed under this text as a label; comparing
            // PrimaryKey leaves those out.
            if ((location.AllowedKinds & wanted) != 0 && location.PrimaryKey == address)
            {
                return location;
            }
        }
        return null;
    }

    internal void Add(ResourceLocation location)
    {
        AddUnder(location.PrimaryKey, location);
    }

    internal void AddLabel(ResourceLocation location, string label)
    {
        location.AddLabel(label);
        AddUnder(label, location);
    }

    /// <summary>The location already known for this address and file, if any.</summary>
    internal ResourceLocation? Existing(string address, string file)
    {
        if (_byKey.TryGetValue(address, out var all))
        {
            foreach (var location in all)
            {
                if (location.PrimaryKey == address && location.InternalId == file)
                {
                    return location;
                }
            }
        }
        return null;
    }

    private void AddUnder(string key, ResourceLocation location)
    {
        if (!_byKey.TryGetValue(key, out var list))
        {
            list = [];
            _byKey.Add(key, list);
        }
        // A location whose label equals its own address would otherwise be listed twice under that
        // key.
        if (!list.Contains(location))
        {
            list.Add(location);
        }
    }
}
