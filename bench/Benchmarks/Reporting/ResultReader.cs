/*
 * Loads the JSON reports of a folder into one flat list of BenchmarkResult records. ReadFolder
 * requires the fields that identify a case and throws when one is absent, while Mean and Bytes
 * return null for figures that are not there, so a case without measurements still yields a
 * record.
 */
using System.Text.Json;

namespace Benchmarks.Reporting;

/// <summary>Reads the full JSON reports that a BenchmarkDotNet run exports (one file per benchmark class).</summary>
internal static class ResultReader
{
    public static List<BenchmarkResult> ReadFolder(string folder)
    {
        var files = Directory.GetFiles(folder, "*-report-full*.json");
        if (files.Length == 0)
        {
            throw new FileNotFoundException($"No full JSON report in {folder}: run BenchmarkDotNet with --exporters json.");
        }

        // The file system promises no order, so the names are sorted to make the result order the
        // same on each run.
        Array.Sort(files, StringComparer.Ordinal);
        var results = new List<BenchmarkResult>();
        foreach (var file in files)
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var benchmark in document.RootElement.GetProperty("Benchmarks").EnumerateArray())
            {
                results.Add(new BenchmarkResult(
                    benchmark.GetProperty("Namespace").GetString() ?? string.Empty,
                    benchmark.GetProperty("Type").GetString() ?? string.Empty,
                    benchmark.GetProperty("Method").GetString() ?? string.Empty,
                    benchmark.GetProperty("Parameters").GetString() ?? string.Empty,
                    Job(benchmark.GetProperty("DisplayInfo").GetString() ?? string.Empty),
                    Mean(benchmark),
                    Bytes(benchmark)));
            }
        }

        return results;
    }

    // "Type.Method: JobName(settings) [parameters]" names the job after the colon.
    private static string Job(string displayInfo)
    {
        var colon = displayInfo.IndexOf(": ", StringComparison.Ordinal);
        var job = colon < 0 ? string.Empty : displayInfo[(colon + 2)..];
        // Stops at whichever comes first, the settings or the parameters: "A.B:
        // ShortRun(LaunchCount=1) [N=5]" gives "ShortRun" and "A.B: DefaultJob [N=5]" gives
        // "DefaultJob". Text without a colon gives an empty name.
        var end = job.IndexOfAny(['(', ' ']);
        return end < 0 ? job : job[..end];
    }

    /// <summary>
    /// The kind is checked before looking inside, because TryGetProperty throws on a JSON null
    /// instead of returning false.
    /// </summary>
    private static double? Mean(JsonElement benchmark) =>
        benchmark.TryGetProperty("Statistics", out var statistics) && statistics.ValueKind == JsonValueKind.Object
            && statistics.TryGetProperty("Mean", out var mean) && mean.ValueKind == JsonValueKind.Number
            ? mean.GetDouble()
            : null;

    /// <summary>
    /// Null means that no memory figure was reported, which differs from a measured zero: the table
    /// shows "-" for one and "0 B" for the other.
    /// </summary>
    private static long? Bytes(JsonElement benchmark) =>
        benchmark.TryGetProperty("Memory", out var memory) && memory.ValueKind == JsonValueKind.Object
            && memory.TryGetProperty("BytesAllocatedPerOperation", out var bytes) && bytes.ValueKind == JsonValueKind.Number
            ? bytes.GetInt64()
            : null;
}
