using BenchmarkDotNet.Attributes;
using Game.Assets;
using Host;
using Host.Assets;
using Host.Testing;

namespace Benchmarks.Assets;

/// <summary>
/// A synchronous load of a text asset through the resource manager, with the language set: an address whose
/// language variant exists, and one without a variant (the variant probe misses first), beside reading the file
/// directly (the floor). Each load gives its asset back so that nothing piles up; one load held from the set-up keeps
/// the asset cached, as in a running game. One frame runs per batch so finished operations leave the queue.
/// </summary>
[MemoryDiagnoser]
public class ResourceMgrLoadBenchmark
{
    private const int Batch = 64;
    private const string WithVariant = "Assets/LocalResources/Samples/Greeting.txt";
    private const string WithoutVariant = "Samples/Star";

    private HeadlessEngine? _host;
    private string _variantFile = string.Empty;
    private string _plainFile = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        var content = ContentRoot.Find();
        ContentFolder.Root = content;
        _variantFile = Path.Combine(content, "Assets", "LocalResources", "ENG", "Samples", "Greeting.txt");
        _plainFile = Path.Combine(content, "Assets", "Samples", "star.txt");
        _host = new HeadlessEngine();
        AssetSystem.Reset();
        ResourceMgr.Instance.Init().WaitForCompletion();
        ResourceMgr.Instance.LanguageType = "ENG";
        _ = ResourceMgr.Instance.LoadAssetSync<TextAsset>(WithVariant) ?? throw new InvalidOperationException("No variant.");
        _ = ResourceMgr.Instance.LoadAssetSync<TextAsset>(WithoutVariant) ?? throw new InvalidOperationException("No plain asset.");
        _host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        AssetSystem.Reset();
        _host?.Dispose();
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public int LoadWithVariant() => LoadBatch(WithVariant);

    [Benchmark(OperationsPerInvoke = Batch)]
    public int LoadWithoutVariant() => LoadBatch(WithoutVariant);

    [Benchmark(Baseline = true, OperationsPerInvoke = Batch)]
    [Peer]
    public int ReadVariantFile()
    {
        var total = 0;
        for (var i = 0; i < Batch; i++)
        {
            total += File.ReadAllBytes(_variantFile).Length;
        }

        return total;
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    [Peer]
    public int ReadPlainFile()
    {
        var total = 0;
        for (var i = 0; i < Batch; i++)
        {
            total += File.ReadAllBytes(_plainFile).Length;
        }

        return total;
    }

    private int LoadBatch(string address)
    {
        var total = 0;
        for (var i = 0; i < Batch; i++)
        {
            var asset = ResourceMgr.Instance.LoadAssetSync<TextAsset>(address)!;
            total += asset.Bytes.Length;
            AssetSystem.Release(asset);
        }

        _host!.RunFrame();
        return total;
    }
}
