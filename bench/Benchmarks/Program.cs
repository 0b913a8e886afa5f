using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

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
        if (args.Length > 0 && args[0] == DryOption)
        {
            return DryPass.Run(typeof(Program).Assembly, args.Length > 1 ? args[1] : null);
        }

        if (args.Length == 3 && args[0] == ReadmeOption)
        {
            var results = Reporting.ResultReader.ReadFolder(args[1]);
            File.WriteAllText(args[2], Reporting.ReadmeTable.Write(results, typeof(Program).Assembly, DateTime.UtcNow));
            Console.WriteLine($"Wrote {args[2]} from {results.Count} results.");
            return 0;
        }

        return Failed(BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args)) > 0 ? 1 : 0;
    }

    // A case fails when it could not be built or run, or its class did not validate.
    internal static int Failed(IEnumerable<Summary> summaries) =>
        summaries.Sum(s => s.Reports.Count(r => !r.Success) + s.ValidationErrors.Count(e => e.IsCritical));
}
