using BenchmarkDotNet.Attributes;
using Host.Assets;

namespace Benchmarks.Assets;

/// <summary>
/// The probe made before every load (the language variant first, then the plain address): the catalog's locator
/// beside asking the file system whether each file exists.
/// </summary>
[MemoryDiagnoser]
public class AddressProbeBenchmark
{
    private const string Address = "Assets/ClientServer/Data/Tables/Gen/NoHotfix/skill_skilltable.bytes";
    private const string Variant = "ENG/" + Address;
    private CatalogLocator _locator = null!;
    private string _root = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        var dir = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(dir, "Client.sln")))
        {
            dir = Path.GetDirectoryName(dir) ?? throw new DirectoryNotFoundException("No folder holding Client.sln.");
        }
        _root = Path.Combine(dir, "content");
        _locator = AssetCatalog.Load(_root);
        _locator.Locate(Address, typeof(TextAsset), out _);
    }

    [Benchmark(Baseline = true)]
    public bool CatalogLocate() =>
        _locator.Locate(Variant, typeof(TextAsset), out _) || _locator.Locate(Address, typeof(TextAsset), out _);

    [Benchmark]
    [Peer]
    public bool FileExists() =>
        File.Exists(Path.Combine(_root, Variant)) || File.Exists(Path.Combine(_root, Address));
}
