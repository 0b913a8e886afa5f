namespace Host;

/// <summary>
/// Which per-frame callbacks a script component type overrides; only those join the frame lists.
/// </summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    Draw = 8,
}
