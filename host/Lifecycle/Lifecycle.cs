using Host.Drawing;

namespace Host;

// Delivers the component callbacks of one engine: waking, enabling, starting, the per-frame
// lists and the end of a component (Destruction decides when). Every callback runs inside its
// own try/catch so a throwing component is logged and the others go on.
internal sealed class Lifecycle
{
    private readonly Engine _engine;
    private readonly List<ScriptComponent> _pendingStart = [];
    private readonly Stack<List<Component>> _componentLists = new();
    private readonly Stack<List<SceneObject>> _objectLists = new();

    public Lifecycle(Engine engine) => _engine = engine;

    public CallbackList FixedUpdates { get; } = new(CallbackList.FixedUpdate);

    public CallbackList Updates { get; } = new(CallbackList.Update);

    public CallbackList LateUpdates { get; } = new(CallbackList.LateUpdate);

    public CallbackList Draws { get; } = new(CallbackList.Draw);

    public CallbackList All { get; } = new(CallbackList.All);

    public void OnComponentAdded(Component component)
    {
        if (component is ScriptComponent script && component.SceneObject.ActiveInHierarchy && !component.SceneObject.Destroying)
        {
            Wake(script);
        }
    }

    public void OnHierarchyActiveChanged(SceneObject root, bool wasActive)
    {
        var isActive = root.ActiveInHierarchy;
        if (isActive == wasActive || root.Destroying)
        {
            return;
        }

        if (isActive)
        {
            Activate(root);
        }
        else
        {
            Deactivate(root);
        }
    }

    // Wakes the components of a freshly cloned, active hierarchy.
    public void WakeTree(SceneObject root)
    {
        if (root.ActiveInHierarchy)
        {
            Activate(root);
        }
    }

    public void RefreshEnabled(ScriptComponent c)
    {
        var so = c.SceneObject;
        var should = c.Enabled && c.Awoken && !c.IsDestroyed && !so.Destroying && so.ActiveInHierarchy;
        if (should && !c.IsActiveAndEnabled)
        {
            c.IsActiveAndEnabled = true;
            Invoke(c, static s => s.InvokeOnEnable());
            if (c.IsActiveAndEnabled)
            {
                Join(c);
            }
        }
        else if (!should && c.IsActiveAndEnabled)
        {
            Disable(c);
        }
    }

    public void RunStarts()
    {
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            c.StartQueued = false;
            if (c.Started || c.IsDestroyed || !c.IsActiveAndEnabled)
            {
                continue;
            }

            c.Started = true;
            Invoke(c, static s => s.InvokeStart());
            if (c.IsActiveAndEnabled && !c.IsDestroyed)
            {
                Join(c);
            }
        }

        _pendingStart.Clear();
    }

    public void RunFixedUpdates() => Run(FixedUpdates, static c => c.InvokeFixedUpdate());

    public void RunUpdates() => Run(Updates, static c => c.InvokeUpdate());

    public void RunLateUpdates() => Run(LateUpdates, static c => c.InvokeLateUpdate());

    public void RunDraws(DrawList draw) => Run(Draws, draw, static (c, d) => c.InvokeOnDraw(d));

    public void DispatchPause(bool paused) => Run(All, paused, static (c, p) => c.InvokeOnApplicationPause(p));

    public void DispatchQuit() => Run(All, static c => c.InvokeOnApplicationQuit());

    public void Compact()
    {
        FixedUpdates.Compact();
        Updates.Compact();
        LateUpdates.Compact();
        Draws.Compact();
        All.Compact();
    }

    public void Disable(ScriptComponent c)
    {
        c.IsActiveAndEnabled = false;
        FixedUpdates.Remove(c);
        Updates.Remove(c);
        LateUpdates.Remove(c);
        Draws.Remove(c);
        Invoke(c, static s => s.InvokeOnDisable());
    }

    // Disables, stops the routines of and ends a component that is being destroyed.
    public void TearDown(ScriptComponent c)
    {
        if (c.IsActiveAndEnabled)
        {
            Disable(c);
        }

        _engine.Routines.StopAll(c);
        if (c.Awoken)
        {
            Invoke(c, static s => s.InvokeOnDestroy());
        }

        All.Remove(c);
    }

    private void Wake(ScriptComponent c)
    {
        if (c.Awoken || c.IsDestroyed)
        {
            return;
        }

        c.Awoken = true;
        All.Add(c);
        Invoke(c, static s => s.InvokeAwake());
        if (!c.IsDestroyed)
        {
            RefreshEnabled(c);
        }
    }

    private void Join(ScriptComponent c)
    {
        if (!c.Started)
        {
            if (!c.StartQueued)
            {
                c.StartQueued = true;
                _pendingStart.Add(c);
            }

            return;
        }

        var mask = c.Callbacks;
        if ((mask & CallbackMask.FixedUpdate) != 0)
        {
            FixedUpdates.Add(c);
        }

        if ((mask & CallbackMask.Update) != 0)
        {
            Updates.Add(c);
        }

        if ((mask & CallbackMask.LateUpdate) != 0)
        {
            LateUpdates.Add(c);
        }

        if ((mask & CallbackMask.Draw) != 0)
        {
            Draws.Add(c);
        }
    }

    private void Activate(SceneObject so)
    {
        var components = RentComponents(so);
        foreach (var c in components)
        {
            if (c is ScriptComponent script && !script.IsDestroyed)
            {
                if (script.Awoken)
                {
                    RefreshEnabled(script);
                }
                else
                {
                    Wake(script);
                }
            }
        }

        ReturnComponents(components);
        var children = RentChildren(so);
        foreach (var child in children)
        {
            if (child.ActiveSelf && !child.IsDestroyed && child.ActiveInHierarchy)
            {
                Activate(child);
            }
        }

        ReturnObjects(children);
    }

    private void Deactivate(SceneObject so)
    {
        var components = RentComponents(so);
        foreach (var c in components)
        {
            if (c is ScriptComponent script && !script.IsDestroyed)
            {
                RefreshEnabled(script);
                _engine.Routines.StopAll(script);
            }
        }

        ReturnComponents(components);
        var children = RentChildren(so);
        foreach (var child in children)
        {
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                Deactivate(child);
            }
        }

        ReturnObjects(children);
    }

    // Components that join the list during the walk wait for the next one; the callbacks are
    // static lambdas, so a walk allocates nothing.
    private static void Run(CallbackList list, Action<ScriptComponent> callback)
    {
        for (int i = 0, n = list.Count; i < n; i++)
        {
            if (list[i] is { } c)
            {
                Invoke(c, callback);
            }
        }
    }

    private static void Run<TArg>(CallbackList list, TArg arg, Action<ScriptComponent, TArg> callback)
    {
        for (int i = 0, n = list.Count; i < n; i++)
        {
            if (list[i] is { } c)
            {
                try
                {
                    callback(c, arg);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
    }

    private static void Invoke(ScriptComponent c, Action<ScriptComponent> callback)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private List<Component> RentComponents(SceneObject so)
    {
        var list = _componentLists.Count > 0 ? _componentLists.Pop() : [];
        list.AddRange(so.Components);
        return list;
    }

    private void ReturnComponents(List<Component> list)
    {
        list.Clear();
        _componentLists.Push(list);
    }

    private List<SceneObject> RentObjects() => _objectLists.Count > 0 ? _objectLists.Pop() : [];

    private List<SceneObject> RentChildren(SceneObject so)
    {
        var list = RentObjects();
        foreach (var child in so.Transform.Children)
        {
            list.Add(child.SceneObject);
        }

        return list;
    }

    private void ReturnObjects(List<SceneObject> list)
    {
        list.Clear();
        _objectLists.Push(list);
    }
}
