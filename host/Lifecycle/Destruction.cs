namespace Host;

/// <summary>
/// Takes scene objects and components apart for one engine: at once, or queued by Destroy for the
/// end of the frame. A scene object goes with its whole subtree; every component in it is
/// disabled before any is destroyed.
/// </summary>
internal sealed class Destruction
{
    private readonly Engine _engine;
    private readonly Lifecycle _lifecycle;
    private readonly List<EngineObject> _pending = [];
    private readonly Stack<List<SceneObject>> _objectLists = new();

    public Destruction(Engine engine, Lifecycle lifecycle)
    {
        _engine = engine;
        _lifecycle = lifecycle;
    }

    public void QueueDestroy(EngineObject obj)
    {
        obj.DestroyQueued = true;
        _pending.Add(obj);
    }

    public void ProcessPending()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var obj = _pending[i];
            if (obj.IsDestroyed)
            {
                continue;
            }

            try
            {
                obj.DestroyNow();
            }
            catch (Exception e)
            {
                obj.DestroyQueued = false;
                Log.Exception(e);
            }
        }

        _pending.Clear();
    }

    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        var so = component.SceneObject;
        if (component is Transform && !so.Destroying)
        {
            throw new InvalidOperationException($"The transform of '{so.Name}' cannot be destroyed; destroy the scene object instead.");
        }

        if (component is ScriptComponent script)
        {
            _lifecycle.TearDown(script);
        }

        // While the object itself is being destroyed its list is walked by index; it is dropped whole afterwards.
        if (!so.Destroying)
        {
            so.Components.Remove(component);
        }

        component.MarkDestroyed();
    }

    public void DestroySceneObject(SceneObject root)
    {
        if (root.IsDestroyed || root.Destroying)
        {
            return;
        }

        var subtree = _objectLists.Count > 0 ? _objectLists.Pop() : [];
        Collect(root, subtree);
        foreach (var so in subtree)
        {
            so.Destroying = true;
        }

        // Every component is disabled before any is destroyed.
        foreach (var so in subtree)
        {
            var components = so.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is ScriptComponent script)
                {
                    if (script.IsActiveAndEnabled)
                    {
                        _lifecycle.Disable(script);
                    }

                    _engine.Routines.StopAll(script);
                }
            }
        }

        foreach (var so in subtree)
        {
            var components = so.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.IsDestroyed)
                {
                    if (c is ScriptComponent script)
                    {
                        _lifecycle.TearDown(script);
                    }

                    c.MarkDestroyed();
                }
            }
        }

        root.Transform.RemoveFromSiblings();
        root.Transform.ClearParent();
        foreach (var so in subtree)
        {
            // Children made under a dying object by its own callbacks go with it.
            var children = so.Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (!child.SceneObject.Destroying)
                {
                    child.ClearParent();
                    child.SceneObject.Scene.Roots.Add(child);
                    DestroySceneObject(child.SceneObject);
                }
            }

            so.MarkDestroyed();
        }

        subtree.Clear();
        _objectLists.Push(subtree);
    }

    private static void Collect(SceneObject so, List<SceneObject> into)
    {
        into.Add(so);
        foreach (var child in so.Transform.Children)
        {
            Collect(child.SceneObject, into);
        }
    }
}
