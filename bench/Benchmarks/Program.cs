using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Benchmarks;

internal static class Program
{
    private const string DryOption = "--dry";
    private const string ReadmeOption = "--readme";

    // Run with: dotnet run -c Release --project bench/Benchmarks -- --filter '*'
    // ./test runs every benchmark once, in this process, with: Benchmarks --dry [log file]
    // bench/write-readme.sh writes bench/README.md with: Benchmarks --readme <results folder> <README path>
    private static int Main(string[] args)
    {
        var switcher = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly);
        if (args.Length > 0 && args[0] == DryOption)
        {
            return RunDry(switcher, args.Length > 1 ? args[1] : null);
        }

        if (args.Length == 3 && args[0] == ReadmeOption)
        {
            var results = Reporting.ResultReader.ReadFolder(args[1]);
            File.WriteAllText(args[2], Reporting.ReadmeTable.Write(results, typeof(Program).Assembly, DateTime.UtcNow));
            Console.WriteLine($"Wrote {args[2]} from {results.Count} results.");
            return 0;
        }

        return Failed(switcher.Run(args)) > 0 ? 1 : 0;
    }

    // Every case once, without warm-up or statistics, ignoring each class's own jobs and diagnosers: this proves
    // that each benchmark still sets up and runs, not how fast it is. The last line is a test runner's summary.
    private static int RunDry(BenchmarkSwitcher switcher, string? logFile)
    {
        var artifacts = Directory.CreateTempSubdirectory("bench-dry-");
        try
        {
            using var log = logFile is null ? null : new StreamLogger(logFile);
            var config = ManualConfig.CreateEmpty()
                .AddJob(Job.Dry.WithWarmupCount(0).WithToolchain(InProcessEmitToolchain.Instance))
                .AddLogger(log is null ? ConsoleLogger.Default : log)
                .AddColumnProvider(DefaultColumnProviders.Instance)
                .WithUnionRule(ConfigUnionRule.AlwaysUseGlobal)
                .WithArtifactsPath(artifacts.FullName);
            var summaries = switcher.RunAll(config);
            var cases = summaries.Sum(s => s.Reports.Length + s.ValidationErrors.Count(e => e.IsCritical));
            var failed = Failed(summaries);
            Console.WriteLine($"{(failed > 0 ? "Failed!" : "Passed!")}  - Failed: {failed,5}, Passed: {cases - failed,5}, Skipped: 0, Total: {cases,5} - Benchmarks (each case run once)");
            return failed > 0 ? 1 : 0;
        }
        finally
        {
            artifacts.Delete(recursive: true);
        }
    }

    // A case fails when it could not be built or run, or its class did not validate.
    private static int Failed(IEnumerable<Summary> summaries) =>
        summaries.Sum(s => s.Reports.Count(r => !r.Success) + s.ValidationErrors.Count(e => e.IsCritical));
}
