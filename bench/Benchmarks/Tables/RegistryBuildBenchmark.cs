/*
 * Times building the table registry without disk access: Setup reads each table file into a
 * dictionary once, and BuildRegistry hands the registry a lookup that wraps those bytes in a new
 * ByteBuf.
 */
using BenchmarkDotNet.Attributes;
using Game.Tables.Core;

namespace Benchmarks.Tables;

/// <summary>Building the whole registry (63 tables, decoded and linked) from the sample content held in memory.</summary>
[MemoryDiagnoser]
public class RegistryBuildBenchmark
{
    private readonly Dictionary<string, byte[]> _files = [];

    [GlobalSetup]
    public void Setup()
    {
        string? dir = AppContext.BaseDirectory;
        // Climbs from the output folder; above the root the parent is null, which ends the loop
        // and triggers the exception below.
        while (dir is not null && !File.Exists(Path.Combine(dir, "Client.sln")))
        {
            dir = Path.GetDirectoryName(dir);
        }

        string folder = Path.Combine(dir ?? throw new DirectoryNotFoundException("No folder holding Client.sln."), "content", "Assets", "ClientServer", "Data", "Tables", "Gen", "NoHotfix");
        foreach (string path in Directory.EnumerateFiles(folder, "*.bytes"))
        {
            _files.Add(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
        }
    }

    [Benchmark]
    public cfgNoHotfix.Tables BuildRegistry() => new(name => new ByteBuf(_files[name]));
}
