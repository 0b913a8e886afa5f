namespace Game.Render;

/// <summary>
/// One list of entries per level (None lists nothing), and the switch rule shared by the object and component
/// groups: entries of the last level that the new level does not list are turned off, then the new level's on.
/// </summary>
public static class LodEntries
{
    public static List<T>? ForLevel<T>(LodLevel level, List<T>? low, List<T>? medium, List<T>? high) => level switch
    {
        LodLevel.Low => low,
        LodLevel.Medium => medium,
        LodLevel.High => high,
        _ => null,
    };

    public static void Switch<T>(List<T>? last, List<T>? next, Action<T, bool> setOn)
    {
        ArgumentNullException.ThrowIfNull(setOn);
        if (last is not null)
        {
            foreach (var entry in last)
            {
                if (next is null || !next.Contains(entry))
                {
                    setOn(entry, false);
                }
            }
        }

        if (next is not null)
        {
            foreach (var entry in next)
            {
                setOn(entry, true);
            }
        }
    }
}
