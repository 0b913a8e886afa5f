using System.Globalization;
using Fuzz;

// Usage: Fuzz READER SECONDS [--seed N]   (READER: templates, catalog, graphs, layout, table-sources, tables, manifest, downloaded-catalog or all)
// Mutates the shipped files of each reader and reports every case that ends in anything but a load or the reader's own
// error: a foreign exception, a hang over 2 s, a crash, or an allocation over 200 MB, each with the smallest input found.
if (args.Length >= 1 && args[0] == "--worker")
{
    return WorkerHost.Run(args[1], args[2]);
}

if (args.Length is not (2 or 4) || !double.TryParse(args[1], CultureInfo.InvariantCulture, out var seconds) || seconds <= 0
    || (args.Length == 4 && (args[2] != "--seed" || !int.TryParse(args[3], CultureInfo.InvariantCulture, out _)))
    || (args[0] != "all" && !ReaderList.Names.Contains(args[0])))
{
    Console.Error.WriteLine($"Usage: Fuzz READER SECONDS [--seed N]; READER is all or one of {string.Join(", ", ReaderList.Names)}.");
    return 2;
}

var seed = args.Length == 4 ? int.Parse(args[3], CultureInfo.InvariantCulture) : Random.Shared.Next();
var readers = args[0] == "all" ? [.. ReaderList.Names] : new[] { args[0] };
Console.WriteLine($"Seed {seed} (run again with --seed {seed}); {seconds} s per reader.");
var findings = 0;
foreach (var reader in readers)
{
    using var campaign = new Campaign(reader, seed);
    campaign.Run(cases: null, TimeSpan.FromSeconds(seconds), Console.WriteLine);
    Console.WriteLine(campaign);
    foreach (var finding in campaign.Findings)
    {
        Console.WriteLine(finding);
    }

    findings += campaign.Findings.Count;
}

return findings == 0 ? 0 : 1;
