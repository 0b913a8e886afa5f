namespace Host.Assets;

/// <summary>The state behind <see cref="AssetSystem"/>: catalog locators, loaded assets, pending operations and injected failures.</summary>
internal sealed class AssetSystemState
{
    private readonly Dictionary<string, string> _failures = new(StringComparer.Ordinal);
    private readonly Dictionary<object, List<AssetOperation>> _byResult = new(ReferenceEqualityComparer.Instance);
    private InitializeOperation? _initialization;

    public AssetSystemState()
    {
        Store = new AssetStore(LocateReference);
    }

    public OperationQueue Queue { get; } = new();

    public AssetStore Store { get; }

    public ResourceLocatorList Locators { get; } = new();

    /// <summary>The initialisation under way or done; one that failed is made anew, so a fixed catalog can be read.</summary>
    public InitializeOperation Initialize()
    {
        if (_initialization is { IsReleased: false } && _initialization.Status != OperationStatus.Failed)
        {
            _initialization.Retain();
            return _initialization;
        }
        _initialization = new InitializeOperation(this);
        Start(_initialization);
        return _initialization;
    }

    /// <summary>
    /// Reads the catalogs: the downloaded content's first, then the shipped one behind it for what only the program
    /// ships. Both are read before either replaces the locators, so a damaged catalog changes nothing. The result is
    /// the first locator.
    /// </summary>
    public CatalogLocator LoadCatalog()
    {
        var shipped = AssetCatalog.Load(ContentFolder.Root);
        if (ContentFolder.Downloaded is not { } downloadedRoot)
        {
            Locators.Replace(shipped);
            return shipped;
        }
        var downloaded = AssetCatalog.LoadDownloaded(downloadedRoot);
        Locators.Replace(downloaded);
        Locators.Add(shipped);
        return downloaded;
    }

    /// <summary>Loads before initialisation initialise first, at once; after a failed one they try again.</summary>
    public void EnsureInitialized()
    {
        if (_initialization == null || _initialization.Status == OperationStatus.Failed)
        {
            _initialization = new InitializeOperation(this);
        }
        _initialization.Complete();
        if (_initialization.Status == OperationStatus.Failed)
        {
            throw new AssetOperationException($"The asset system could not initialise: {_initialization.Error?.Message}");
        }
    }

    public T Start<T>(T operation)
        where T : AssetOperation
    {
        Queue.Add(operation);
        return operation;
    }

    /// <summary>The location a load of the key (an address or a location) for the type uses; fails naming the key.</summary>
    public IResourceLocation Resolve(object key, Type type)
    {
        EnsureInitialized();
        if (key is IResourceLocation location)
        {
            ThrowIfFailing(location.PrimaryKey);
            return AssetTypes.Choose(location, type) != AssetKind.None
                ? location
                : throw new AssetOperationException($"The location '{location.PrimaryKey}' cannot be loaded as {type.Name}.");
        }
        if (key is string address)
        {
            ThrowIfFailing(address);
        }
        foreach (var locator in Locators)
        {
            if (locator.Locate(key, type, out var found) && found is { Count: > 0 })
            {
                return found[0];
            }
        }
        throw new AssetOperationException($"No asset of type {type.Name} has the key '{key}'.");
    }

    /// <summary>The scene location of an address.</summary>
    public ResourceLocation ResolveScene(object key)
    {
        EnsureInitialized();
        var address = key as string ?? (key as IResourceLocation)?.PrimaryKey
            ?? throw new AssetOperationException($"A scene is loaded by address or location, not by {key.GetType().Name}.");
        ThrowIfFailing(address);
        foreach (var locator in Locators)
        {
            if (locator is CatalogLocator catalog && catalog.Find(address, AssetKind.Scene) is { } location)
            {
                return location;
            }
        }
        throw new AssetOperationException($"No scene has the key '{address}'.");
    }

    public void Fail(string address, string reason) => _failures[address] = reason;

    public void ClearFailures() => _failures.Clear();

    public void Release(OperationHandle handle)
    {
        if (!handle.IsValid())
        {
            Log.Error("Assets", $"Release of an operation handle that is not valid ({handle}).");
            return;
        }
        handle.Operation.Release();
    }

    /// <summary>Releases the operation that loaded this asset; false when no live operation has it.</summary>
    public bool ReleaseAsset(object asset)
    {
        if (!_byResult.TryGetValue(asset, out var operations) || operations.Count == 0)
        {
            return false;
        }
        operations[^1].Release();
        return true;
    }

    public void Track(AssetOperation operation, object result)
    {
        if (!_byResult.TryGetValue(result, out var operations))
        {
            operations = [];
            _byResult.Add(result, operations);
        }
        operations.Add(operation);
    }

    public void Untrack(AssetOperation operation, object? result)
    {
        if (result != null && _byResult.TryGetValue(result, out var operations))
        {
            operations.Remove(operation);
            if (operations.Count == 0)
            {
                _byResult.Remove(result);
            }
        }
    }

    public void Clear()
    {
        Queue.Clear();
        Store.Clear();
        Locators.Clear();
        _byResult.Clear();
        _failures.Clear();
        _initialization = null;
    }

    private void ThrowIfFailing(string address)
    {
        if (_failures.TryGetValue(address, out var reason))
        {
            throw new AssetOperationException($"Loading '{address}' failed: {reason}");
        }
    }

    private (string File, AssetKind Kind)? LocateReference(string address, Type type)
    {
        foreach (var locator in Locators)
        {
            if (locator.Locate(address, type, out var found) && found is { Count: > 0 })
            {
                return (found[0].InternalId, AssetTypes.Choose(found[0], type));
            }
        }
        return null;
    }
}
