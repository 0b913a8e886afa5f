namespace Velmora.Tests.Modules;

/// <summary>The calls the probe modules received, in order; preallocated so that recording allocates nothing.</summary>
public static class ModuleLog
{
    public const string UpdateCall = "Update";
    public const string ShutdownCall = "Shutdown";

    private static readonly List<(VelmoraModule Module, string Call)> s_Calls = new(256);

    public static void Record(VelmoraModule module, string call) => s_Calls.Add((module, call));

    public static void Clear() => s_Calls.Clear();

    /// <summary>The short type names of the modules that received <paramref name="call"/>, in order.</summary>
    public static string[] Of(string call) =>
        s_Calls.Where(entry => entry.Call == call).Select(entry => entry.Module.GetType().Name).ToArray();
}
