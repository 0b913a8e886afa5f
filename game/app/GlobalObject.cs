using System.Collections;
using Host;

namespace Game.App;

/// <summary>
/// Gives plain classes the engine's per-frame services: resumable routines run on one hidden scene object that
/// survives scene loads, and the frame, physics-step, late-frame and pause callbacks relayed from it.
/// </summary>
public sealed class GlobalObject
{
    private const string HostObjectName = "GlobalObject";

    private static SceneObject? ms_globalObject;
    private static GlobalObjectComponent? ms_globalComponent;
    private static Engine? ms_hostEngine;

    private static readonly Action ms_ensureHostComponent = () => EnsureHostComponent();

    private GlobalObject() => EnsureHostComponent();

    public delegate void GlobalVoidCallBack();

    public delegate void GlobalBoolCallBack(bool pauseStatus);

    // Field-like events replace their delegate atomically on every add and remove, a removal takes the most recently
    // added equal callback, and a dispatch invokes the delegate it read when it began: that is the whole contract.
    public static event GlobalVoidCallBack? OnGlobalUpdateCallBack;

    public static event GlobalVoidCallBack? OnGlobalFixedUpdateCallback;

    public static event GlobalVoidCallBack? OnGlobalLateUpdateCallBack;

    public static event GlobalBoolCallBack? OnGlobalApplicationPauseCallBack;

    public static GlobalObject Instance { get; } = new();

    /// <summary>Starts the routine on the host object; the none handle when there is no host object (no engine runs).</summary>
    public RoutineHandle StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var component = EnsureHostComponent();
        return component is null ? RoutineHandle.None : component.StartRoutine(routine);
    }

    public void StopRoutine(RoutineHandle handle)
    {
        if (CurrentHostComponent() is { } component)
        {
            component.StopRoutine(handle);
        }
    }

    /// <summary>Stops the host's routines of that name; routines started by <see cref="StartRoutine"/> carry none.</summary>
    public void StopRoutine(string name)
    {
        if (CurrentHostComponent() is { } component)
        {
            component.StopRoutine(name);
        }
    }

    public void AddUpdate(GlobalVoidCallBack callback)
    {
        EnsureHostComponent();
        OnGlobalUpdateCallBack += callback;
    }

    public void RemoveUpdate(GlobalVoidCallBack callback) => OnGlobalUpdateCallBack -= callback;

    public void AddFixedUpdate(GlobalVoidCallBack callback)
    {
        EnsureHostComponent();
        OnGlobalFixedUpdateCallback += callback;
    }

    public void RemoveFixedUpdate(GlobalVoidCallBack callback) => OnGlobalFixedUpdateCallback -= callback;

    public void AddLateUpdate(GlobalVoidCallBack callback)
    {
        EnsureHostComponent();
        OnGlobalLateUpdateCallBack += callback;
    }

    public void RemoveLateUpdate(GlobalVoidCallBack callback) => OnGlobalLateUpdateCallBack -= callback;

    public void AddApplicationPause(GlobalBoolCallBack callback)
    {
        EnsureHostComponent();
        OnGlobalApplicationPauseCallBack += callback;
    }

    public void RemoveApplicationPause(GlobalBoolCallBack callback) => OnGlobalApplicationPauseCallBack -= callback;

    /// <summary>Calls the frame callbacks in order of addition; an error ends this dispatch and goes to the caller.</summary>
    public void DispatchUpdate() => OnGlobalUpdateCallBack?.Invoke();

    public void DispathFixedUpdate() => OnGlobalFixedUpdateCallback?.Invoke();

    public void DispatchLateUpdate() => OnGlobalLateUpdateCallBack?.Invoke();

    public void DispatchApplicationPause(bool pauseStatus) => OnGlobalApplicationPauseCallBack?.Invoke(pauseStatus);

    private static GlobalObjectComponent? CurrentHostComponent() =>
        EngineObject.IsAlive(ms_globalComponent) && ReferenceEquals(ms_hostEngine, Engine.Current) ? ms_globalComponent : null;

    /// <summary>
    /// The host component, made with its object when there is none yet. Nothing destroys it while the engine runs,
    /// so it is made again only after an engine was shut down and another one started. Only starting a routine and
    /// adding a callback make it: stopping and removing may run while the engine tears everything down. Another
    /// thread that adds a callback has the main thread make it.
    /// </summary>
    private static GlobalObjectComponent? EnsureHostComponent()
    {
        var engine = Engine.Current;
        if (engine is null)
        {
            return null;
        }

        if (CurrentHostComponent() is { } component)
        {
            return component;
        }

        if (!engine.IsMainThread)
        {
            engine.MainThread.Post(ms_ensureHostComponent);
            return null;
        }

        ms_globalObject = new SceneObject(HostObjectName);
        EngineObject.KeepAcrossSceneLoads(ms_globalObject);
        ms_globalComponent = ms_globalObject.AddComponent<GlobalObjectComponent>();
        ms_hostEngine = engine;
        return ms_globalComponent;
    }
}
