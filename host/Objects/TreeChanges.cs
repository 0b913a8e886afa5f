namespace Host;

/// <summary>
/// Counts changes to the shape of scene trees: parents and sibling order, activity, components
/// added or destroyed, enabled flags. A system that walks trees every frame can keep what it
/// found while the count stands still. Shared by every engine in the process, so it is bumped
/// atomically; a change anywhere only costs others one more walk.
/// </summary>
internal static class TreeChanges
{
    private static int s_version;

    public static int Version => Volatile.Read(ref s_version);

    public static void Note() => Interlocked.Increment(ref s_version);
}
