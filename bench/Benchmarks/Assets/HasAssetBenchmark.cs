using BenchmarkDotNet.Attributes;
using Game.Assets;
using Host.Assets;
using Host.Testing;

namespace Benchmarks.Assets;

/// <summary>
/// The addressable provider's HasAsset as the locators grow: an address the first locator knows, and a language
/// probe that no locator knows (it walks them all), beside one set of every address (what a merged index would cost).
/// </summary>
[MemoryDiagnoser]
public class HasAssetBenchmark
{
    private const string Known = "Samples/Greeting.txt";
    private const string Missing = "ENG/Samples/Star";

    private HeadlessEngine? _host;
    private AddressableProvider _provider = new();
    private HashSet<string> _addresses = [];

    [Params(1, 4, 16)]
    public int Locators { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var content = ContentRoot.Find();
        ContentFolder.Root = content;
        _host = new HeadlessEngine();
        AssetSystem.Reset();
        AssetSystem.InitializeAsync().WaitForCompletion();
        for (var i = 1; i < Locators; i++)
        {
            AssetSystem.AddResourceLocator(AssetCatalog.Load(content));
        }

        _provider = new AddressableProvider();
        _addresses = new HashSet<string>(AssetSystem.ResourceLocators[0].Keys.OfType<string>(), StringComparer.Ordinal);
        _provider.HasAsset(Known);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        AssetSystem.Reset();
        _host?.Dispose();
    }

    [Benchmark]
    public bool HasKnown() => _provider.HasAsset(Known);

    [Benchmark]
    public bool HasMissing() => _provider.HasAsset(Missing);

    [Benchmark(Baseline = true)]
    [Peer]
    public bool SetContainsMissing() => _addresses.Contains(Missing);
}
