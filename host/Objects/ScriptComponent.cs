using System.Collections;

namespace Host;

/// <summary>
/// A component with lifecycle callbacks. Awake runs once when the component is first on an active
/// object, OnEnable each time it becomes enabled and active, Start once before its first update;
/// then FixedUpdate per fixed step, Update, LateUpdate and OnDraw every frame; OnDisable when it
/// stops being enabled and active, OnDestroy when it is destroyed after having woken. An exception
/// thrown by a callback is logged and the frame goes on.
/// </summary>
public abstract class ScriptComponent : Component
{
    private readonly ComponentBookkeeping _bookkeeping;
    private bool _enabled = true;
    private bool _activeAndEnabled;

    protected ScriptComponent() => _bookkeeping = new ComponentBookkeeping(CallbackTable.For(GetType()));

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            TreeChanges.Note();
            if (SceneObject is not null && !IsDestroyed)
            {
                SceneObject.Engine.Lifecycle.RefreshEnabled(this);
            }
        }
    }

    // True between OnEnable and OnDisable.
    public bool IsActiveAndEnabled
    {
        get => _activeAndEnabled;
        internal set
        {
            _activeAndEnabled = value;
            TreeChanges.Note();
        }
    }

    internal CallbackMask Callbacks => _bookkeeping.Callbacks;

    internal bool Awoken
    {
        get => _bookkeeping.Awoken;
        set => _bookkeeping.Awoken = value;
    }

    internal bool Started
    {
        get => _bookkeeping.Started;
        set => _bookkeeping.Started = value;
    }

    internal bool StartQueued
    {
        get => _bookkeeping.StartQueued;
        set => _bookkeeping.StartQueued = value;
    }

    // Positions in the engine's callback lists, -1 when absent (indexed by CallbackList kind).
    internal Span<int> Slots => _bookkeeping.Slots;

    internal int RoutineCount
    {
        get => _bookkeeping.RoutineCount;
        set => _bookkeeping.RoutineCount = value;
    }

    // Starts a resumable routine owned by this component: its first step runs now, the rest once
    // per frame. Gives no handle (the none handle) when the object is inactive or destroyed.
    public RoutineHandle StartRoutine(IEnumerator routine) => StartRoutine(null, routine);

    // The same, under a name that StopRoutine(name) can stop.
    public RoutineHandle StartRoutine(string? name, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return SceneObject.Engine.Routines.Start(this, name, routine);
    }

    // Stops the routine if it is still the one the handle was given for and belongs to this component.
    public void StopRoutine(RoutineHandle handle)
    {
        if (SceneObject is not null)
        {
            SceneObject.Engine.Routines.Stop(this, handle);
        }
    }

    public void StopRoutine(string name)
    {
        if (SceneObject is not null)
        {
            SceneObject.Engine.Routines.StopNamed(this, name);
        }
    }

    public void StopAllRoutines()
    {
        if (SceneObject is not null)
        {
            SceneObject.Engine.Routines.StopAll(this);
        }
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    // Adds what this component draws to the frame's draw list.
    protected virtual void OnDraw(Drawing.DrawList draw)
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal void InvokeAwake() => Awake();

    internal void InvokeOnEnable() => OnEnable();

    internal void InvokeStart() => Start();

    internal void InvokeFixedUpdate() => FixedUpdate();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeOnDraw(Drawing.DrawList draw) => OnDraw(draw);

    internal void InvokeOnDisable() => OnDisable();

    internal void InvokeOnDestroy() => OnDestroy();

    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void InvokeOnApplicationQuit() => OnApplicationQuit();
}
