namespace Host;

/// <summary>
/// A node of the scene tree: a name, a transform, a layer, an active flag and components. Made
/// with <c>new SceneObject(name)</c> into the scene being loaded or the active scene of the current engine.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public SceneObject(string name = "Scene Object")
    {
        Engine = Engine.RequireCurrent();
        Name = name;
        Scene = Engine.Scenes.SceneForNewObjects;
        Transform = new Transform { SceneObject = this };
        _components.Add(Transform);
        Transform.AttachAsRoot(Scene);
    }

    public SceneObject(string name, Transform? parent)
        : this(name)
    {
        if (parent is not null)
        {
            Transform.SetParent(parent, false);
        }
    }

    public Transform Transform { get; private set; }

    public int Layer { get; set; }

    public bool ActiveSelf
    {
        get => _activeSelf;
        private set
        {
            _activeSelf = value;
            TreeChanges.Note();
        }
    }

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.ParentTransform)
            {
                if (!t.SceneObject.ActiveSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public Scene Scene { get; private set; }

    public int ComponentCount => _components.Count;

    internal Engine Engine { get; }

    // Set while the object is being taken apart, so callbacks made then do not revive it.
    internal bool Destroying { get; set; }

    internal List<Component> Components => _components;

    // Finds an active object by name in every loaded scene (the persistent one included); a name
    // with '/' is a path from a root object. Null when none matches.
    public static SceneObject? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Engine.RequireCurrent().Scenes.FindActive(name);
    }

    public void SetActive(bool value)
    {
        if (ActiveSelf == value)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        ActiveSelf = value;
        Engine.Lifecycle.OnHierarchyActiveChanged(this, wasActive);
    }

    public Component GetComponentAt(int index) => _components[index];

    public T AddComponent<T>()
        where T : Component => (T)AddComponent(typeof(T));

    // Adds a component of a type that derives from Component and has a parameterless constructor.
    // On an active object a script component wakes (Awake, then OnEnable) before this returns.
    // Adding a specialised transform replaces the plain one.
    public Component AddComponent(Type type)
    {
        var component = ComponentFactory.Create(type);
        if (component is Transform transform)
        {
            ReplaceTransform(transform);
            return transform;
        }

        Attach(component);
        Engine.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    // Adds this object's components of type T to results (which is not cleared).
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    // This object's component or else the first found depth-first below it; inactive objects
    // are skipped unless includeInactive.
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return [.. list];
    }

    // This object's component or else the nearest ancestor's.
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var t = Transform; t is not null; t = t.ParentTransform)
        {
            if (includeInactive || t.SceneObject.ActiveInHierarchy)
            {
                var found = t.SceneObject.GetComponent<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    internal override void DestroyNow() => Engine.Destruction.DestroySceneObject(this);

    // Attaches a component without waking it (cloning wakes the whole clone afterwards).
    internal void Attach(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
        TreeChanges.Note();
    }

    internal void SetActiveSelfSilently(bool value) => ActiveSelf = value;

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.SetSceneRecursive(scene);
        }
    }

    internal void ReplaceTransform(Transform replacement)
    {
        if (Transform.GetType() != typeof(Transform))
        {
            throw new InvalidOperationException($"'{Name}' already has a {Transform.GetType().Name}.");
        }

        if (replacement.GetType() == typeof(Transform))
        {
            throw new InvalidOperationException($"'{Name}' already has a transform.");
        }

        var old = Transform;
        replacement.SceneObject = this;
        replacement.TakePlaceOf(old);
        if (replacement.ParentTransform is null)
        {
            var i = Scene.Roots.IndexOf(old);
            if (i >= 0)
            {
                Scene.Roots[i] = replacement;
            }
        }

        _components[0] = replacement;
        Transform = replacement;
        old.MarkDestroyed();
    }
}
