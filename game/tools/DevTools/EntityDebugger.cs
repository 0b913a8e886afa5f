using Host;

namespace Game.Tools.DevTools;

/// <summary>Marks an object for developers; it has no fields and does nothing.</summary>
public sealed class EntityDebugger : ScriptComponent;
