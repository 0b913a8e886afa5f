using Host;

namespace Velmora;

/// <summary>Base of the framework's engine-side components: each registers itself in <see cref="GameEntry"/> when it wakes.</summary>
public abstract class VelmoraComponent : ScriptComponent
{
    protected override void Awake() => GameEntry.RegisterComponent(this);
}
