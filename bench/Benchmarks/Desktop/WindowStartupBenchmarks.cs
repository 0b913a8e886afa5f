using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Tests.Support;

namespace Benchmarks.Desktop;

/// <summary>
/// A whole windowed process on a virtual screen, from its start to its exit after three frames: the launcher as
/// ./run starts it (published ready to run; a run that reaches its frames before start-up has finished waits for
/// it), beside the peer, a bare Raylib-cs program that opens a window of the same size and draws three frames.
/// Each run is a fresh child process, as a user starts it.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, warmupCount: 2, iterationCount: 15)]
public class WindowStartupBenchmarks
{
    private VirtualScreen? _screen;
    private string _launcher = string.Empty;
    private string _bareWindow = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _screen = new VirtualScreen();
        // The dry pass only proves that the case still runs: it takes the launcher the build made, not a new publish.
        _launcher = DryPass.IsRunning ? BuiltFile("launcher", "Launcher.dll") : PublishedLauncher();
        _bareWindow = BuiltFile(Path.Combine("bench", "BareWindow"), "BareWindow.dll");
    }

    [GlobalCleanup]
    public void Cleanup() => _screen?.Dispose();

    [Benchmark(Baseline = true)]
    [Peer]
    public void BareRaylibWindow() => RunToExit(_bareWindow);

    [Benchmark]
    public void LauncherToThirdFrame() => RunToExit(_launcher, "--frames", "3");

    private static string BuiltFile(string project, string assembly)
    {
        string path = Path.Combine(Repository.Root, project, "bin", "Release", "net10.0", assembly);
        return File.Exists(path) ? path : throw new FileNotFoundException($"Build {project} in Release first: {path} is missing.");
    }

    // The same script ./run uses, so the figure is the program a user starts.
    private static string PublishedLauncher()
    {
        var start = new ProcessStartInfo(Path.Combine(Repository.Root, "scripts", "publish-launcher.sh")) { RedirectStandardOutput = true };
        using Process publish = Process.Start(start)!;
        string path = publish.StandardOutput.ReadToEnd().Trim();
        publish.WaitForExit();
        return publish.ExitCode == 0 && File.Exists(path)
            ? path
            : throw new InvalidOperationException($"scripts/publish-launcher.sh failed ({publish.ExitCode}).");
    }

    private void RunToExit(string assembly, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(assembly);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = _screen!.Display;
        using Process process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(assembly)} exited with {process.ExitCode}.");
        }
    }
}
