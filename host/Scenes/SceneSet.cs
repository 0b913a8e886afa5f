/*
 * Keeps track of which scenes exist and which one receives new objects. Load creates a scene,
 * marks it as being built while its registered builder runs, and then raises SceneLoaded;
 * LoadAsync only queues a request, which CompletePendingLoads later puts through Load. Unload
 * destroys a scene's objects and picks another active scene if needed, so there is one for new
 * objects. The persistent scene is held apart from the loaded list.
 */
namespace Host;

/// <summary>
/// The scenes of one engine: the loaded ones, the active one, the persistent one, and the builders
/// registered by name that fill a scene when it is loaded.
/// </summary>
public sealed class SceneSet
{
    public const string PersistentSceneName = "Persistent";

    private readonly List<Scene> _loaded = [];
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _pendingLoads = [];
    private Scene? _persistent;
    /// <summary>
    /// Set only while a builder runs; null otherwise.
    /// </summary>
    private Scene? _building;

    internal SceneSet(string firstSceneName)
    {
        ActiveScene = new Scene(firstSceneName, false);
        _loaded.Add(ActiveScene);
    }

    public event Action<Scene, SceneLoadMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public Scene ActiveScene { get; private set; }

    // The loaded scenes, the persistent one not counted.
    public int Count => _loaded.Count;

    /// <summary>
    /// Made on first use. Code that must not create it, such as AllScenes, reads the field instead.
    /// </summary>
    public Scene PersistentScene => _persistent ??= new Scene(PersistentSceneName, true);

    /// <summary>
    /// Objects made by a builder go into the scene being built, even when an additive load leaves
    /// another scene active.
    /// </summary>
    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    public Scene GetSceneAt(int index) => _loaded[index];

    /// <summary>
    /// Names need not be unique; the first match in load order wins. The persistent scene is not
    /// searched.
    /// </summary>
    public Scene? GetSceneByName(string name)
    {
        foreach (var scene in _loaded)
        {
            if (scene.Name == name)
            {
                return scene;
            }
        }

        return null;
    }

    // Registers what a scene holds: the builder creates its objects when the scene loads.
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        // Registering a name again replaces its builder, also for loads still queued, because the
        // builder is looked up when the load runs.
        _builders[name] = build;
    }

    // Loads a registered scene now. Single unloads the others first and makes the new one active.
    public Scene Load(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        // Checked before anything changes, so an unknown name leaves the loaded scenes as they
        // were.
        if (!_builders.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        }

        var scene = new Scene(name, false);
        // Copied before the new scene is added, so that one is not unloaded with the rest, and
        // because Unload changes the list.
        var replaced = mode == SceneLoadMode.Single ? _loaded.ToArray() : [];
        _loaded.Add(scene);
        if (mode == SceneLoadMode.Single)
        {
            // Made active before the old scenes go; otherwise unloading the active one would move
            // the active scene to another old scene first.
            ActiveScene = scene;
            foreach (var old in replaced)
            {
                Unload(old);
            }
        }

        // A builder may itself load a scene; when the inner load ends, new objects go to the outer
        // scene again, even if the inner builder threw.
        var outer = _building;
        _building = scene;
        try
        {
            build(scene);
        }
        finally
        {
            _building = outer;
        }

        // Raised after the builder, so handlers find the scene's objects in place.
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    // Starts a load that completes at the start of the next frame.
    public SceneLoadOperation LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        // Checked here so that the caller gets the exception; one thrown when the queued load runs
        // is only logged.
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        }

        var operation = new SceneLoadOperation(name, mode);
        _pendingLoads.Add(operation);
        return operation;
    }

    // Makes an empty scene and adds it to the loaded ones.
    public Scene Create(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var scene = new Scene(name, false);
        _loaded.Add(scene);
        return scene;
    }

    public void SetActiveScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Also turns away the persistent scene, which is never in this list.
        if (!_loaded.Contains(scene))
        {
            throw new ArgumentException($"Scene '{scene.Name}' is not loaded.", nameof(scene));
        }

        ActiveScene = scene;
    }

    // Destroys the scene's objects at once and removes it. The persistent scene cannot be unloaded.
    public void Unload(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.IsPersistent)
        {
            throw new InvalidOperationException("The persistent scene cannot be unloaded.");
        }

        // Removed before its objects are destroyed, so a repeated call, even one made during the
        // destruction, ends here.
        if (!_loaded.Remove(scene))
        {
            return;
        }

        // Goes through a copy of the roots, since destroying them may change the scene's own list.
        foreach (var root in scene.GetRootObjects())
        {
            EngineObject.DestroyImmediate(root);
        }

        scene.IsLoaded = false;
        if (ReferenceEquals(ActiveScene, scene))
        {
            // A scene to put new objects in always exists.
            ActiveScene = _loaded.Count > 0 ? _loaded[0] : Create("Untitled");
        }

        // By now the scene is marked unloaded and ActiveScene is a different one.
        SceneUnloaded?.Invoke(scene);
    }

    /// <summary>
    /// Unloads only the first loaded scene of that name; false means there was none.
    /// </summary>
    public bool Unload(string name)
    {
        var scene = GetSceneByName(name);
        if (scene is null)
        {
            return false;
        }

        Unload(scene);
        return true;
    }

    internal void MoveToPersistent(SceneObject root)
    {
        var persistent = PersistentScene;
        if (ReferenceEquals(root.Scene, persistent))
        {
            return;
        }

        // The root leaves its sibling list while it still belongs to the old scene; only then is
        // the scene changed for it and its descendants, and it is attached as a root of the
        // persistent one.
        root.Transform.RemoveFromSiblings();
        root.SetSceneRecursive(persistent);
        root.Transform.AttachAsRoot(persistent);
    }

    /// <summary>
    /// A name containing a slash is taken as a path from a root, any other as an object name at any
    /// depth. Loaded scenes are searched in order, then the persistent one, and the first match is
    /// returned.
    /// </summary>
    internal SceneObject? FindActive(string name)
    {
        var slash = name.IndexOf('/', StringComparison.Ordinal);
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = slash < 0 ? FindByName(root, name) : FindByPath(root, name);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    internal void CompletePendingLoads()
    {
        if (_pendingLoads.Count == 0)
        {
            return;
        }

        // Copied and cleared first, so a load requested by a builder or a completion handler waits
        // for the next call instead of running in this one.
        var operations = _pendingLoads.ToArray();
        _pendingLoads.Clear();
        foreach (var operation in operations)
        {
            // A load that throws is logged and the remaining ones still run.
            try
            {
                operation.Complete(Load(operation.SceneName, operation.Mode));
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    // The loaded scenes and then the persistent one, if made.
    internal IEnumerable<Scene> AllScenes()
    {
        // The copy lets a caller load or unload scenes while it walks the result.
        foreach (var scene in _loaded.ToArray())
        {
            yield return scene;
        }

        if (_persistent is not null)
        {
            yield return _persistent;
        }
    }

    /// <summary>
    /// Destroys the objects only: the scenes stay in the set and no SceneUnloaded is raised here.
    /// </summary>
    internal void DestroyEverything()
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.GetRootObjects())
            {
                EngineObject.DestroyImmediate(root);
            }
        }
    }

    /// <summary>
    /// Searches depth first, a parent before its children. An inactive object hides its whole
    /// branch, so the result is active in the hierarchy.
    /// </summary>
    private static SceneObject? FindByName(Transform t, string name)
    {
        var so = t.SceneObject;
        if (!so.ActiveSelf)
        {
            return null;
        }

        if (so.Name == name)
        {
            return so;
        }

        foreach (var child in t.Children)
        {
            var found = FindByName(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindByPath(Transform root, string path)
    {
        // For "/Level/Door/Handle" the head is "Level", which must be this root's name, and
        // "Door/Handle" is looked up below it. For "/Level" no slash remains and the root itself
        // is the target.
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/', StringComparison.Ordinal);
        var head = slash < 0 ? trimmed : trimmed[..slash];
        if (root.SceneObject.Name != head)
        {
            return null;
        }

        var target = slash < 0 ? root : root.Find(trimmed[(slash + 1)..]);
        // Activity is tested on the target alone, as ActiveInHierarchy already takes its parents
        // into account.
        return target is not null && target.SceneObject.ActiveInHierarchy ? target.SceneObject : null;
    }
}
