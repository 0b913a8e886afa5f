namespace Host.Tests;

// What the probe components did, in order. Tests that use it run in the process-state collection.
internal static class Journal
{
    public static List<string> Events { get; } = [];

    public static void Add(string entry) => Events.Add(entry);

    public static void Clear() => Events.Clear();

    public static string[] For(string prefix) => [.. Events.Where(e => e.StartsWith(prefix + ".", StringComparison.Ordinal))];
}
