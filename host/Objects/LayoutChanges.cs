namespace Host;

/// <summary>
/// Counts changes to what UI layout reads of a transform: its local position, rotation and scale,
/// and a rectangle's anchors, pivot, anchored position and size. Each change stamps its transform
/// with the new count, so a system that laid everything out when the count stood at N need only lay
/// out again what is stamped after N (and what lies below it). Shared by every engine in the
/// process, so it is bumped atomically; it is long so that it never wraps.
/// </summary>
internal static class LayoutChanges
{
    private static long s_version;

    public static long Version => Volatile.Read(ref s_version);

    public static long Next() => Interlocked.Increment(ref s_version);
}
