namespace Host.Assets;

/// <summary>
/// The addressable-asset stand-in over the content root's Assets/ folder and its catalog. Operations complete on the
/// main thread in a later frame (the engine's early update), or at once through WaitForCompletion. Main thread only.
/// </summary>
public static class AssetSystem
{
    private static readonly AssetSystemState State = new();

    /// <summary>The resource locators, in the order loads consult them; empty until initialisation has completed.</summary>
    public static ResourceLocatorList ResourceLocators => State.Locators;

    /// <summary>Operations not yet completed (for tests and diagnostics).</summary>
    public static int PendingOperationCount => State.Queue.PendingCount;

    /// <summary>
    /// Reads the catalog; the result is its resource locator. Later calls give the same initialisation again, unless it
    /// failed: then the catalog is read anew.
    /// </summary>
    public static OperationHandle<IResourceLocator> InitializeAsync() => new(State.Initialize());

    /// <summary>
    /// Reads the catalogs again from the content folders (after <see cref="ContentFolder.Downloaded"/> changed) and
    /// replaces the locators with them; a catalog that cannot be read fails naming it and leaves the locators as
    /// they were. Assets already loaded stay as they are; later loads use the new catalogs.
    /// </summary>
    public static void UpdateCatalogs()
    {
        State.EnsureInitialized();
        State.LoadCatalog();
    }

    /// <summary>Adds a locator after those already there, as a catalog loaded later adds its own; initialisation replaces them all.</summary>
    public static void AddResourceLocator(IResourceLocator locator)
    {
        ArgumentNullException.ThrowIfNull(locator);
        State.Locators.Add(locator);
    }

    /// <summary>Loads the asset at an address (a string) or location as <typeparamref name="T"/> (object: whatever the file is).</summary>
    public static OperationHandle<T> LoadAssetAsync<T>(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return new(State.Start(new LoadAssetOperation(State, key, typeof(T))));
    }

    /// <summary>The locations of a key (an address or a label) that load as the type (null: any), in catalog order.</summary>
    public static OperationHandle<IList<IResourceLocation>> LoadResourceLocationsAsync(object key, Type? type = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        return new(State.Start(new LocationsOperation(State, key, type)));
    }

    /// <summary>One operation over many: it ends when they all have, and its result is their handles.</summary>
    public static OperationHandle<IList<OperationHandle>> CreateGroupOperation(
        List<OperationHandle> handles, bool releaseOnCompletion = false)
    {
        ArgumentNullException.ThrowIfNull(handles);
        return new(State.Start(new GroupOperation(State, [.. handles], releaseOnCompletion)));
    }

    /// <summary>Loads a scene file additively; its objects wake when the load completes. The result is the new scene.</summary>
    public static OperationHandle<Scene> LoadSceneAsync(object key, int priority = 100)
    {
        ArgumentNullException.ThrowIfNull(key);
        return new(State.Start(new AdditiveSceneOperation(State, key, priority)));
    }

    /// <summary>Unloads a scene that <see cref="LoadSceneAsync"/> loaded; with autoReleaseHandle its load handle is released too.</summary>
    public static OperationHandle<Scene> UnloadSceneAsync(OperationHandle sceneHandle, bool autoReleaseHandle = true) =>
        new(State.Start(new SceneUnloadOperation(State, sceneHandle, autoReleaseHandle)));

    /// <summary>Releases a handle: its operation and the asset reference it holds go once every holder has released.</summary>
    public static void Release(OperationHandle handle) => State.Release(handle);

    public static void Release<T>(OperationHandle<T> handle) => State.Release(handle);

    /// <summary>Releases the latest load that gave this asset; logs an error when no live load gave it.</summary>
    public static void Release(EngineObject asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (!State.ReleaseAsset(asset))
        {
            Log.Error("Assets", $"Release of an asset that no live load holds: {asset.Name}");
        }
    }

    /// <summary>Destroys an instance (at the end of the frame); false when it is none or already destroyed.</summary>
    public static bool ReleaseInstance(SceneObject? instance)
    {
        if (!EngineObject.IsAlive(instance))
        {
            return false;
        }
        EngineObject.Destroy(instance);
        return true;
    }

    /// <summary>Makes every later load of the address fail with the reason (for tests).</summary>
    public static void FailAddress(string address, string reason = "injected failure") => State.Fail(address, reason);

    public static void ClearFailures() => State.ClearFailures();

    /// <summary>Forgets every operation, asset and locator, as at start (for tests and a change of content root).</summary>
    public static void Reset() => State.Clear();
}
