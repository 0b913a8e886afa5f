namespace Host;

/// <summary>
/// Single unloads every loaded scene (not the persistent one) before loading; Additive keeps them.
/// </summary>
public enum SceneLoadMode
{
    Single,
    Additive,
}
