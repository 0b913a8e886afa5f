using Host;

namespace Game.App;

/// <summary>The script component on the global host object: relays the engine's callbacks to <see cref="GlobalObject"/>.</summary>
public sealed class GlobalObjectComponent : ScriptComponent
{
    protected override void Update() => GlobalObject.Instance.DispatchUpdate();

    protected override void FixedUpdate() => GlobalObject.Instance.DispathFixedUpdate();

    protected override void LateUpdate() => GlobalObject.Instance.DispatchLateUpdate();

    protected override void OnApplicationPause(bool paused) => GlobalObject.Instance.DispatchApplicationPause(paused);
}
