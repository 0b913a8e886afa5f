/*
 * Runs xdotool as a child process on a given X display, blocks until it ends and returns what it
 * printed. A failed start, a run over 10 s or a non-zero exit code becomes an exception, so
 * callers need not check the result.
 */
using System.Diagnostics;

namespace Tests.Support;

/// <summary>Injects real mouse and key events into the X display with xdotool.</summary>
public static class XdoTool
{
    public static string Run(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Set for the child only; the DISPLAY of the test process stays as it is.
        start.Environment["DISPLAY"] = display;
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        // Both streams are read while xdotool runs, because a full pipe that nobody empties would
        // block it until the timeout.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish within 10 s.");
        }

        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({process.ExitCode}): {errors.Result}");
        }

        return output.Result;
    }
}
