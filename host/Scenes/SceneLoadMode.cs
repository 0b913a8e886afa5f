namespace Host;

// Single unloads every loaded scene (not the persistent one) before loading; Additive keeps them.
public enum SceneLoadMode
{
    Single,
    Additive,
}
