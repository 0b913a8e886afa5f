using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Tests.Support;

namespace Benchmarks.Desktop;

/// <summary>
/// From starting the launcher process to its first frame: without a window (the baseline) and
/// in a real window on a virtual screen. Each run is a fresh process, as a user starts it.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 10)]
[MemoryDiagnoser]
public class LauncherStartupBenchmarks
{
    private VirtualScreen? _screen;
    private string _launcher = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _screen = new VirtualScreen();
        _launcher = LauncherPath();
    }

    [GlobalCleanup]
    public void Cleanup() => _screen?.Dispose();

    [Benchmark(Baseline = true)]
    [Peer]
    public void Headless() => RunToFirstFrame("--headless");

    [Benchmark]
    public void Windowed() => RunToFirstFrame();

    private static string LauncherPath()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "launcher", "bin", "Release", "net10.0", "Launcher.dll");
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException("Build the launcher in Release first (launcher/bin/Release/net10.0/Launcher.dll).");
    }

    private void RunToFirstFrame(params string[] extra)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(_launcher);
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("30");
        foreach (string arg in extra)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = _screen!.Display;
        using Process process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        // The launcher says when its first frame is done; that line ends the measured part, and
        // the process is ended there so its shutdown is not counted.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Contains("first frame", StringComparison.Ordinal))
            {
                break;
            }
        }

        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }
}
