/*
 * Turns benchmark results into a Markdown page and returns it as one string; saving it is left to
 * the caller. Write groups the results by class, parameters and job, asks PeerMethods which
 * methods of the class are peers, and adds one row for each pair of our method and a peer. Time,
 * Ratio and Bytes format the cells and put a word or a dash where a figure is missing, so a failed
 * case still gets its row. Numbers use the invariant culture, so the machine's locale does not
 * change them.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using BenchmarkDotNet.Attributes;

namespace Benchmarks.Reporting;

/// <summary>
/// Writes bench/README.md from one run's results: a row for each of our benchmark methods beside each peer of its
/// class (the methods marked <see cref="PeerAttribute"/>), with both figures, their ratio and the bytes allocated.
/// </summary>
internal static class ReadmeTable
{
    public static string Write(IReadOnlyList<BenchmarkResult> results, Assembly benchmarks, DateTime runAt)
    {
        var text = new StringBuilder();
        text.AppendLine("# Benchmarks");
        text.AppendLine();
        text.AppendLine("Every benchmark beside its peer, what a user would write or pick instead, from one BenchmarkDotNet run.");
        text.AppendLine("This file is written by `bench/write-readme.sh` (which runs them all) and is not edited by hand. A class's");
        text.AppendLine("peers are its methods marked `[Peer]`; the ratio is ours over the peer's (below 1 is faster than the peer).");
        text.AppendLine(CultureInfo.InvariantCulture, $"Run of {runAt:yyyy-MM-dd HH:mm} UTC on {Environment.ProcessorCount} cores.");
        text.AppendLine();
        text.AppendLine("| path | peer | ours | peer's | ratio | bytes (ours / peer's) |");
        text.AppendLine("|---|---|---:|---:|---:|---:|");
        // A class that declares its own job runs under it as well as under the run's; each job is set beside its own.
        var jobsOfType = results.GroupBy(r => (r.Namespace, r.Type)).ToDictionary(g => g.Key, g => g.Select(r => r.Job).Distinct().Count());
        // Parameters and job are part of the key, so a method is only set beside a peer measured
        // under the same conditions. The sort is stable: groups of one class keep the order in
        // which they first appear in the results.
        foreach (var group in results.GroupBy(r => (r.Namespace, r.Type, r.Parameters, r.Job)).OrderBy(g => g.Key.Namespace, StringComparer.Ordinal).ThenBy(g => g.Key.Type, StringComparer.Ordinal))
        {
            var peerNames = PeerMethods(benchmarks, group.Key.Namespace + "." + group.Key.Type);
            var peers = group.Where(r => peerNames.Contains(r.Method)).ToList();
            var ours = group.Where(r => !peerNames.Contains(r.Method)).ToList();
            // "Benchmarks.Tables" becomes "Tables/", while a namespace without the "Benchmarks."
            // prefix adds nothing to the path.
            var where = group.Key.Namespace.StartsWith("Benchmarks.", StringComparison.Ordinal) ? group.Key.Namespace["Benchmarks.".Length..] + "/" : string.Empty;
            var parameters = group.Key.Parameters.Length == 0 ? string.Empty : $" ({group.Key.Parameters})";
            // The job name is shown only when the class ran under more than one job, since
            // otherwise its rows could not be told apart.
            if (jobsOfType[(group.Key.Namespace, group.Key.Type)] > 1)
            {
                parameters += $" [{group.Key.Job}]";
            }
            foreach (var our in ours)
            {
                var path = $"{where}{group.Key.Type}.{our.Method}{parameters}";
                // A method without a peer keeps a row with empty peer and ratio cells. A group
                // that holds only peers writes no row.
                if (peers.Count == 0)
                {
                    text.AppendLine(CultureInfo.InvariantCulture, $"| {path} | (none) | {Time(our.MeanNanoseconds)} | | | {Bytes(our.Bytes)} |");
                    continue;
                }

                // Two methods of ours and three peers in a group give six rows.
                foreach (var peer in peers)
                {
                    text.AppendLine(CultureInfo.InvariantCulture,
                        $"| {path} | {peer.Method} | {Time(our.MeanNanoseconds)} | {Time(peer.MeanNanoseconds)} | {Ratio(our.MeanNanoseconds, peer.MeanNanoseconds)} | {Bytes(our.Bytes)} / {Bytes(peer.Bytes)} |");
                }
            }
        }

        return text.ToString();
    }

    private static HashSet<string> PeerMethods(Assembly benchmarks, string typeName)
    {
        var type = benchmarks.GetType(typeName);
        var peers = new HashSet<string>(StringComparer.Ordinal);
        // When the assembly has no such type the set stays empty, so all methods of that class are
        // listed as ours.
        if (type is null)
        {
            return peers;
        }

        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            // Both attributes are needed: a method marked only as a peer is never measured, so it
            // would have no result to match.
            if (method.GetCustomAttribute<BenchmarkAttribute>() is not null && method.GetCustomAttribute<PeerAttribute>() is not null)
            {
                peers.Add(method.Name);
            }
        }

        return peers;
    }

    /// <summary>
    /// The unit is chosen from the nanoseconds before dividing: 1,500 gives "1.5 us" and 2,500,000
    /// gives "2.5 ms".
    /// </summary>
    private static string Time(double? nanoseconds) => nanoseconds switch
    {
        null => "failed",
        < 1_000 => string.Create(CultureInfo.InvariantCulture, $"{nanoseconds:0.##} ns"),
        < 1_000_000 => string.Create(CultureInfo.InvariantCulture, $"{nanoseconds / 1_000:0.##} us"),
        < 1_000_000_000 => string.Create(CultureInfo.InvariantCulture, $"{nanoseconds / 1_000_000:0.##} ms"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{nanoseconds / 1_000_000_000:0.##} s"),
    };

    /// <summary>
    /// 50 ns against a peer's 200 ns gives "0.25x". A missing figure or a peer mean of zero gives a
    /// dash, which also avoids dividing by zero.
    /// </summary>
    private static string Ratio(double? ours, double? peer) =>
        ours is { } o && peer is { } p && p > 0 ? string.Create(CultureInfo.InvariantCulture, $"{o / p:0.00}x") : "-";

    private static string Bytes(long? bytes) => bytes is { } b ? string.Create(CultureInfo.InvariantCulture, $"{b} B") : "-";
}
