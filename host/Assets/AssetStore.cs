namespace Host.Assets;

/// <summary>
/// The loaded assets of one store, shared by file and kind and counted: the first acquire reads the file, the last
/// release destroys the asset and releases the assets its template named.
/// </summary>
internal sealed class AssetStore
{
    private readonly Dictionary<(string File, AssetKind Kind), Entry> _entries = [];
    private readonly Func<string, Type, (string File, AssetKind Kind)?> _locate;

    // Files being read, outermost first: a template that names itself, directly or through others, is a fault.
    private readonly List<(string File, AssetKind Kind)> _loading = [];

    /// <param name="locate">Finds the file behind an address that a template's field names, for the field's type.</param>
    public AssetStore(Func<string, Type, (string File, AssetKind Kind)?> locate)
    {
        _locate = locate;
    }

    public int Count => _entries.Count;

    public Entry Acquire(string file, AssetKind kind)
    {
        if (_entries.TryGetValue((file, kind), out var entry) && EngineObject.IsAlive(entry.Asset))
        {
            entry.References++;
            return entry;
        }
        if (_loading.Contains((file, kind)))
        {
            var chain = string.Join(" -> ", _loading.Select(l => Path.GetFileName(l.File)).Append(Path.GetFileName(file)));
            throw new AssetLoadException(file, $"refers to itself through asset references ({chain})");
        }
        var dependencies = new ReferenceCollector(this);
        EngineObject asset;
        _loading.Add((file, kind));
        try
        {
            asset = AssetFileLoader.Load(file, kind, dependencies);
        }
        catch
        {
            dependencies.ReleaseAll();
            throw;
        }
        finally
        {
            _loading.RemoveAt(_loading.Count - 1);
        }
        entry = new Entry(file, kind, asset, dependencies.Acquired);
        _entries[(file, kind)] = entry;
        return entry;
    }

    public void Release(Entry entry)
    {
        if (--entry.References <= 0)
        {
            Unload(entry);
        }
    }

    /// <summary>Destroys the asset now whatever its count, and releases the assets it named.</summary>
    public void Unload(Entry entry)
    {
        entry.References = 0;
        if (_entries.TryGetValue((entry.File, entry.Kind), out var current) && current == entry)
        {
            _entries.Remove((entry.File, entry.Kind));
        }
        EngineObject.DestroyImmediate(entry.Asset);
        foreach (var dependency in entry.Dependencies)
        {
            Release(dependency);
        }
    }

    /// <summary>The entry that holds this asset, if the store loaded it.</summary>
    public Entry? Find(EngineObject asset)
    {
        foreach (var entry in _entries.Values)
        {
            if (ReferenceEquals(entry.Asset, asset))
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>Forgets everything without counting, destroying every asset (tests and shutdown).</summary>
    public void Clear()
    {
        foreach (var entry in _entries.Values)
        {
            EngineObject.DestroyImmediate(entry.Asset);
        }
        _entries.Clear();
    }

    internal sealed class Entry(string file, AssetKind kind, EngineObject asset, List<Entry> dependencies)
    {
        public string File { get; } = file;

        public AssetKind Kind { get; } = kind;

        public EngineObject Asset { get; } = asset;

        public List<Entry> Dependencies { get; } = dependencies;

        public int References { get; set; } = 1;
    }

    /// <summary>Acquires the assets a document names and keeps them, to be released with what the document made.</summary>
    internal sealed class ReferenceCollector(AssetStore store) : IAssetReferenceResolver
    {
        public List<Entry> Acquired { get; } = [];

        public EngineObject? Resolve(string address, Type type)
        {
            var found = store._locate(address, type);
            if (found == null)
            {
                return null;
            }
            var entry = store.Acquire(found.Value.File, found.Value.Kind);
            Acquired.Add(entry);
            return AssetTypes.As(entry.Asset, type) as EngineObject;
        }

        public void ReleaseAll()
        {
            foreach (var entry in Acquired)
            {
                store.Release(entry);
            }
            Acquired.Clear();
        }
    }
}
