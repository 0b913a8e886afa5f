using System.Diagnostics;
using System.Text;

namespace EndToEnd;

/// <summary>Runs the built launcher as a child process and collects its exit code and output.</summary>
public static class LauncherProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>How a run ends once its driver is done: on its own, asked to stop, or killed.</summary>
    private enum Ending
    {
        Exit,
        Terminate,
        Kill,
    }

    /// <summary>Runs the launcher with the display given, or with no DISPLAY at all when it is null.</summary>
    public static Result Run(string? display, params string[] args) => Run(display, whileRunning: null, args);

    /// <summary>
    /// The same, calling <paramref name="whileRunning"/> (to drive the window) once the process has started, with its output
    /// so far, on which the driver waits before each step that needs the program further on.
    /// </summary>
    public static Result Run(string? display, Action<LauncherOutput>? whileRunning, params string[] args) => Run(display, whileRunning, Ending.Exit, args);

    /// <summary>
    /// Runs the launcher until <paramref name="whileRunning"/> has driven it, then asks it to stop as Ctrl+C would
    /// (SIGTERM), so a run without --frames ends once the driving is done, screenshots written.
    /// </summary>
    public static Result RunUntilDriven(string display, Action<LauncherOutput> whileRunning, params string[] args) => Run(display, whileRunning, Ending.Terminate, args);

    /// <summary>
    /// Runs the launcher until <paramref name="whileRunning"/> returns, then kills it (SIGKILL) as a crash would: nothing
    /// of it runs after that, no clean-up included.
    /// </summary>
    public static Result RunUntilKilled(string? display, Action<LauncherOutput> whileRunning, params string[] args) => Run(display, whileRunning, Ending.Kill, args);

    private static Result Run(string? display, Action<LauncherOutput>? whileRunning, Ending ending, string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Repository.Root,
        };
        start.ArgumentList.Add(LauncherPath());
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
        }

        using Process process = Process.Start(start) ?? throw new InvalidOperationException("The launcher did not start.");
        var output = new LauncherOutput();
        var errors = new StringBuilder();
        process.OutputDataReceived += (_, e) => output.Add(e.Data);
        process.ErrorDataReceived += (_, e) => Append(errors, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            whileRunning?.Invoke(output);
        }
        catch
        {
            // A driver that gave up leaves no launcher behind on the screen.
            process.Kill(entireProcessTree: true);
            throw;
        }

        if (ending == Ending.Terminate)
        {
            using Process kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            kill.WaitForExit();
        }
        else if (ending == Ending.Kill)
        {
            process.Kill(entireProcessTree: true);
        }

        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The launcher ran past {Limit.TotalSeconds} s and was killed. Output:\n{output.Text}\n{Locked(errors)}");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, output.Text, Locked(errors));
    }

    private static string LauncherPath()
    {
        // Same configuration as this test build: tests/EndToEnd/bin/<configuration>/<framework>/.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name;
        string configuration = output.Parent!.Name;
        string path = Path.Combine(Repository.Root, "launcher", "bin", configuration, framework, "Launcher.dll");
        return File.Exists(path) ? path : throw new FileNotFoundException($"Build the launcher first: {path} is missing.");
    }

    private static void Append(StringBuilder text, string? line)
    {
        if (line == null)
        {
            return;
        }

        lock (text)
        {
            text.AppendLine(line);
        }
    }

    private static string Locked(StringBuilder text)
    {
        lock (text)
        {
            return text.ToString();
        }
    }
}
