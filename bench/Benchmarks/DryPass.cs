using System.Reflection;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Benchmarks;

/// <summary>
/// The pass ./test makes over every benchmark: each case once, in this process, without warm-up or statistics. It
/// proves that each benchmark still sets up and runs, not how fast it is, so each class's own jobs and diagnosers are
/// left out (a job of its own would build and start a separate benchmark process).
/// </summary>
internal static class DryPass
{
    /// <summary>True while the pass runs: a setup may then take what the build made rather than make it again.</summary>
    public static bool IsRunning { get; private set; }

    /// <summary>Runs the pass over the benchmarks of the assembly; returns the process's exit code and prints a test runner's summary line last.</summary>
    public static int Run(Assembly assembly, string? logFile)
    {
        var artifacts = Directory.CreateTempSubdirectory("bench-dry-");
        IsRunning = true;
        try
        {
            using var log = logFile is null ? null : new StreamLogger(logFile);
            var config = ManualConfig.CreateEmpty()
                .AddJob(Job.Dry.WithWarmupCount(0).WithToolchain(InProcessEmitToolchain.Instance))
                .AddLogger(log is null ? ConsoleLogger.Default : log)
                .AddColumnProvider(DefaultColumnProviders.Instance)
                .WithUnionRule(ConfigUnionRule.AlwaysUseGlobal)
                .WithArtifactsPath(artifacts.FullName);
            var summaries = BenchmarkRunner.Run([.. assembly.GetTypes().Where(HasBenchmarks).Select(type => InProcessCases(type, config))]);
            var cases = summaries.Sum(s => s.Reports.Length + s.ValidationErrors.Count(e => e.IsCritical));
            var failed = Program.Failed(summaries);
            Console.WriteLine($"{(failed > 0 ? "Failed!" : "Passed!")}  - Failed: {failed,5}, Passed: {cases - failed,5}, Skipped: 0, Total: {cases,5} - Benchmarks (each case run once)");
            return failed > 0 ? 1 : 0;
        }
        finally
        {
            IsRunning = false;
            artifacts.Delete(recursive: true);
        }
    }

    private static bool HasBenchmarks(Type type) =>
        type is { IsPublic: true, IsAbstract: false, ContainsGenericParameters: false }
        && type.GetMethods().Any(m => m.IsDefined(typeof(BenchmarkAttribute)));

    // A class's own job attribute adds its cases beside the dry job's; only the dry job's run in this process.
    private static BenchmarkRunInfo InProcessCases(Type type, IConfig config)
    {
        var all = BenchmarkConverter.TypeToBenchmarks(type, config);
        var cases = all.BenchmarksCases.Where(c => c.Job.Infrastructure.Toolchain is InProcessEmitToolchain).ToArray();
        return new BenchmarkRunInfo(cases, all.Type, all.Config);
    }
}
