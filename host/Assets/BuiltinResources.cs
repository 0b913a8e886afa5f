namespace Host.Assets;

/// <summary>
/// The built-in resource folder: the content root's Resources/ folder, loaded by path without extension
/// ("UI/Icon" is Resources/UI/Icon.png when a sprite is asked for). A loaded asset stays shared until it is unloaded.
/// A path that names nothing gives none; a file that is there but malformed fails naming it. Main thread only.
/// </summary>
public static class BuiltinResources
{
    public const string FolderName = "Resources";

    private static readonly AssetStore Store = new(Locate);
    private static readonly OperationQueue Queue = new();

    public static T? Load<T>(string path)
        where T : EngineObject => Load(path, typeof(T)) as T;

    public static EngineObject? Load(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(type);
        var found = Locate(path, type);
        if (found == null)
        {
            return null;
        }
        var entry = Store.Acquire(found.Value.File, found.Value.Kind);
        return AssetTypes.As(entry.Asset, type) as EngineObject;
    }

    /// <summary>A load that completes in a later frame (or at once when waited for).</summary>
    public static BuiltinLoadRequest LoadAsync<T>(string path)
        where T : EngineObject => LoadAsync(path, typeof(T));

    public static BuiltinLoadRequest LoadAsync(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(type);
        var operation = new BuiltinLoadOperation(path, type);
        Queue.Add(operation);
        return new BuiltinLoadRequest(operation);
    }

    /// <summary>Unloads one asset: the next load of its path reads the file again. Assets of other stores are ignored.</summary>
    public static void UnloadAsset(EngineObject asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (Store.Find(asset) is { } entry)
        {
            Store.Unload(entry);
        }
    }

    /// <summary>Forgets every loaded asset and pending request (for tests and a change of content root).</summary>
    public static void Reset()
    {
        Queue.Clear();
        Store.Clear();
    }

    private static (string File, AssetKind Kind)? Locate(string path, Type type)
    {
        var wanted = AssetTypes.KindsOf(type);
        if (wanted == AssetKind.None || !IsPlainRelativePath(path))
        {
            return null;
        }
        var full = Path.Combine(ContentFolder.Root, FolderName, path);
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder))
        {
            return null;
        }
        var name = Path.GetFileName(full);
        var files = Directory.GetFiles(folder, name + ".*");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (Path.GetFileNameWithoutExtension(file) != name)
            {
                continue;
            }
            var location = new ResourceLocation(path, file, AssetFileKinds.Allowed(file), AssetFileKinds.Default(file));
            var kind = AssetTypes.Choose(location, type);
            if (kind is not (AssetKind.None or AssetKind.Scene))
            {
                return (file, kind);
            }
        }
        return null;
    }

    // Paths stay inside the folder: no rooted paths, no "." or ".." steps, no empty steps, '/' only.
    private static bool IsPlainRelativePath(string path)
    {
        if (path.Length == 0 || path.Contains('\\') || path.Contains(':') || path.Contains('\0'))
        {
            return false;
        }
        foreach (var step in path.Split('/'))
        {
            if (step.Length == 0 || step == "." || step == ".." || step.Contains('*') || step.Contains('?'))
            {
                return false;
            }
        }
        return true;
    }

    private sealed class BuiltinLoadOperation(string path, Type type) : AssetOperation($"Built-in load {path}")
    {
        protected override object? Execute() => Load(path, type);
    }
}
