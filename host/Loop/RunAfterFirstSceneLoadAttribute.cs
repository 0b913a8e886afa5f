namespace Host;

/// <summary>
/// Marks a static method without arguments that the engine runs once, at the start of its first
/// frame (after the first scene was built, before any Start), when its assembly is one of
/// EngineSettings.StartupAssemblies.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class RunAfterFirstSceneLoadAttribute : Attribute;
