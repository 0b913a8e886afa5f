/*
 * Moves script components through their states and keeps the lists that the frame walks. Wake runs
 * Awake once and hands over to RefreshEnabled, which runs OnEnable and calls Join; Join queues a
 * component that has not started, and RunStarts later starts it and joins it to the lists its
 * callback mask names. Disable takes it out of those lists, and TearDown ends it. State flags on
 * the component are set before the matching callback runs, so a callback that re-enters this class
 * sees the new state. Compact has to run between walks, because it moves components to other
 * slots.
 */
using System.Runtime.CompilerServices;
using Host.Drawing;

namespace Host;

/// <summary>
/// Delivers the component callbacks of one engine: waking, enabling, starting, the per-frame
/// lists and the end of a component (Destruction decides when). Every callback runs inside its
/// own try/catch so a throwing component is logged and the others go on.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Engine _engine;
    /// <summary>
    /// May hold components that were disabled or destroyed after queueing; RunStarts skips those.
    /// StartQueued keeps a component from being queued twice.
    /// </summary>
    private readonly List<ScriptComponent> _pendingStart = [];
    /// <summary>
    /// Spare lists for snapshots. Activate and Deactivate recurse and their callbacks can re-enter
    /// them, so one shared list would be overwritten while still being walked.
    /// </summary>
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
        // On an inactive object the component stays asleep until Activate reaches it.
        if (component is ScriptComponent script && component.SceneObject.ActiveInHierarchy && !component.SceneObject.Destroying)
        {
            Wake(script);
        }
    }

    public void OnHierarchyActiveChanged(SceneObject root, bool wasActive)
    {
        var isActive = root.ActiveInHierarchy;
        // Only a change of the effective state counts: switching an object on under an inactive
        // parent leaves ActiveInHierarchy false before and after, so no callback runs.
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
        // The wanted state is worked out afresh from all conditions, so repeated calls without a
        // change do nothing.
        var should = c.Enabled && c.Awoken && !c.IsDestroyed && !so.Destroying && so.ActiveInHierarchy;
        if (should && !c.IsActiveAndEnabled)
        {
            c.IsActiveAndEnabled = true;
            Invoke(c, static s => s.InvokeOnEnable());
            // OnEnable may have disabled the component again, and then it must not join. If
            // OnEnable throws, the flag stays set and the component still joins.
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
        // Count is read again on each turn, so a component queued by another's Start is started in
        // this same call.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            // Cleared before the checks, so a component skipped here for being disabled can be
            // queued again by Join when it is next enabled.
            c.StartQueued = false;
            if (c.Started || c.IsDestroyed || !c.IsActiveAndEnabled)
            {
                continue;
            }

            // Set before the call, so a Start that throws is not tried again.
            c.Started = true;
            Invoke(c, static s => s.InvokeStart());
            if (c.IsActiveAndEnabled && !c.IsDestroyed)
            {
                Join(c);
            }
        }

        _pendingStart.Clear();
    }

    public void RunFixedUpdates() => Run<FixedUpdateCall>(FixedUpdates);

    public void RunUpdates() => Run<UpdateCall>(Updates);

    public void RunLateUpdates() => Run<LateUpdateCall>(LateUpdates);

    public void RunDraws(DrawList draw) => Run(Draws, draw, static (c, d) => c.InvokeOnDraw(d));

    public void DispatchPause(bool paused) => Run(All, paused, static (c, p) => c.InvokeOnApplicationPause(p));

    public void DispatchQuit() => Run(All, 0, static (c, _) => c.InvokeOnApplicationQuit());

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
        // The flag and the lists are settled before OnDisable runs. The component stays in All, so
        // pause and quit still reach it while disabled.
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
        // A component that never woke gets no OnDestroy.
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

        // Set before Awake, so a nested Wake returns at the check above and Awake runs once at
        // most.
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
        // Join is reached twice in a component's first enabling: from RefreshEnabled, where it
        // only queues, and from RunStarts, where it enters the lists. Repeats are harmless, since
        // CallbackList.Add ignores a component that already has a slot.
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
        // Callbacks may add or remove components, which would break a foreach over the live list,
        // so a copy is walked.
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
            // Checked again for each child, since a callback run earlier in this loop may have
            // destroyed it or deactivated an ancestor.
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
                // Runs for disabled components too, so their routines also end when the object
                // goes inactive.
                _engine.Routines.StopAll(script);
            }
        }

        ReturnComponents(components);
        var children = RentChildren(so);
        foreach (var child in children)
        {
            // A child switched off itself was already inactive, so its subtree has nothing to
            // disable.
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                Deactivate(child);
            }
        }

        ReturnObjects(children);
    }

    // The per-frame walk: components that join the list during it wait for the next one, and a
    // callback that throws is logged and the walk goes on after it. The loop itself has no handler
    // around it, so its index stays in a register: a throw is caught here and the walk resumes past
    // the slot the list names as the one being called.
    private static void Run<TCall>(CallbackList list)
        where TCall : struct, IFrameCall
    {
        var items = list.BeginWalk();
        try
        {
            var next = 0;
            while (next < items.Length)
            {
                try
                {
                    Walk<TCall>(list, items, next);
                    return;
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                    // If slot 2 of 5 throws, Calling is 2 and the walk resumes at 3, so slots 3
                    // and 4 still get their call.
                    next = list.Calling + 1;
                }
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    // The call is a struct type argument, so each kind gets a loop of its own with the call made directly.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Walk<TCall>(CallbackList list, ReadOnlySpan<ScriptComponent?> items, int start)
        where TCall : struct, IFrameCall
    {
        for (var i = start; i < items.Length; i++)
        {
            // A null slot is a component removed since the last Compact, perhaps by an earlier
            // callback of this very walk; it is no longer called.
            if (items[i] is { } c)
            {
                list.Calling = i;
                default(TCall).Invoke(c);
            }
        }
    }

    private static void Run<TArg>(CallbackList list, TArg arg, Action<ScriptComponent, TArg> callback)
    {
        // The count is taken once, so components added by a callback are left out of this pass,
        // while removed ones read as null.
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

    /// <summary>
    /// Exceptions end here, so the state changes that callers make after a callback still happen
    /// when it throws.
    /// </summary>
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
        // Emptied before pooling, so a spare list does not keep destroyed components reachable.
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

    private interface IFrameCall
    {
        void Invoke(ScriptComponent component);
    }

    private readonly struct FixedUpdateCall : IFrameCall
    {
        public void Invoke(ScriptComponent component) => component.InvokeFixedUpdate();
    }

    private readonly struct UpdateCall : IFrameCall
    {
        public void Invoke(ScriptComponent component) => component.InvokeUpdate();
    }

    private readonly struct LateUpdateCall : IFrameCall
    {
        public void Invoke(ScriptComponent component) => component.InvokeLateUpdate();
    }
}
