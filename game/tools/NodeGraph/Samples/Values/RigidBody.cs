using Host;

namespace Game.Tools.NodeGraph.Samples.Values;

// A physics body on a scene object, as the editor test nodes refer to one; it simulates nothing.
public sealed class RigidBody : ScriptComponent
{
}
