using System.Diagnostics;

namespace Host.Desktop;

/// <summary>Time since the process started, for the start-up figure the runners log.</summary>
internal static class StartupTimer
{
    public static double MillisecondsSinceProcessStart()
    {
        using Process self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
