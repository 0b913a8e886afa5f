using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Fuzz;

/// <summary>
/// The parent's handle on one worker process (see <see cref="WorkerHost"/>). A case that uses more than
/// <see cref="CaseTimeout"/> of processor time is a hang and kills the worker; a worker that dies answering is a crash.
/// Either way the worker is gone and the caller starts another.
/// </summary>
public sealed class Worker : IDisposable
{
    public static readonly TimeSpan CaseTimeout = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan WallClockCap = TimeSpan.FromSeconds(30);

    // Loading the code and running every shipped file once; generous, for a busy machine.
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(120);

    private readonly Process _process;
    private readonly BinaryWriter _input;
    private readonly BinaryReader _output;
    private readonly StringBuilder _errors = new();
    private readonly string _workFolder;

    private Worker(string readerName)
    {
        _workFolder = Path.Combine(Path.GetTempPath(), "fuzz-workers", $"{readerName}-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(_workFolder);
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "exec", typeof(Worker).Assembly.Location, "--worker", readerName, _workFolder })
        {
            start.ArgumentList.Add(argument);
        }

        // A runaway allocation ends in an out-of-memory error in the worker instead of swapping the machine.
        start.Environment["DOTNET_GCHeapHardLimit"] = "0x40000000";
        _process = Process.Start(start) ?? throw new InvalidOperationException("The worker process did not start.");
        _process.ErrorDataReceived += (_, e) =>
        {
            lock (_errors)
            {
                if (e.Data != null && _errors.Length < 4096)
                {
                    _errors.AppendLine(e.Data);
                }
            }
        };
        _process.BeginErrorReadLine();
        _input = new BinaryWriter(_process.StandardInput.BaseStream);
        _output = new BinaryReader(_process.StandardOutput.BaseStream);
    }

    public bool IsAlive => !_process.HasExited;

    /// <summary>Starts a worker for the reader and waits until it has run every shipped file once.</summary>
    public static Worker Start(string readerName)
    {
        var worker = new Worker(readerName);
        var ready = Task.Run(worker._output.ReadByte);
        if (!ready.Wait(StartTimeout) || ready.IsFaulted || ready.Result != WorkerHost.Ready)
        {
            var errors = worker.Errors();
            worker.Dispose();
            throw new InvalidOperationException($"The {readerName} worker did not start: {errors}");
        }

        return worker;
    }

    public Outcome Run(int seedIndex, byte[] input)
    {
        _input.Write(seedIndex);
        _input.Write(input.Length);
        _input.Write(input);
        _input.Flush();
        var reply = Task.Run(() => new Outcome((OutcomeKind)_output.ReadByte(), _output.ReadString(), _output.ReadString()));
        var clock = Stopwatch.StartNew();
        TimeSpan? cpuAtTimeout = null;
        try
        {
            // Past the time limit, a case must also have used as much processor time again to count as a hang, so a
            // busy machine does not turn a slow case into one; the wall-clock cap ends a worker that waits on something.
            while (!reply.Wait(CaseTimeout))
            {
                cpuAtTimeout ??= ProcessorTime();
                if (ProcessorTime() - cpuAtTimeout >= CaseTimeout || clock.Elapsed >= WallClockCap)
                {
                    Kill();
                    return new Outcome(OutcomeKind.Hang, $"the case ran longer than {CaseTimeout.TotalSeconds} s", nameof(OutcomeKind.Hang));
                }
            }

            return reply.Result;
        }
        catch (AggregateException)
        {
            // The worker died while answering.
            _process.WaitForExit(5000);
            var errors = Errors();
            var firstLine = errors.Split('\n', 2)[0].Trim();
            return new Outcome(OutcomeKind.Crash, $"the worker died (exit code {ExitCode()}): {errors}", $"{OutcomeKind.Crash}: {firstLine}");
        }
    }

    public void Dispose()
    {
        try
        {
            _input.Dispose();
            if (!_process.WaitForExit(2000))
            {
                Kill();
            }
        }
        catch (IOException)
        {
            Kill();
        }

        _process.Dispose();
        try
        {
            Directory.Delete(_workFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file the killed worker still held; the system's temporary folder is cleaned in time.
        }
    }

    private void Kill()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
    }

    private TimeSpan ProcessorTime()
    {
        try
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
        catch (InvalidOperationException)
        {
            // The worker has exited; the reply says how.
            return TimeSpan.Zero;
        }
    }

    private string ExitCode() => _process.HasExited ? _process.ExitCode.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none";

    private string Errors()
    {
        lock (_errors)
        {
            return _errors.ToString();
        }
    }

    // The worker runs on the same runtime as this process, through the dotnet host that owns it.
    private static string DotnetHost()
    {
        var root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var host = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        return File.Exists(host) ? host : "dotnet";
    }
}
