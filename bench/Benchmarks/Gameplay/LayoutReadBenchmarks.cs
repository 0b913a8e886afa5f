using System.Text.Json;
using System.Text.Json.Serialization;
using BenchmarkDotNet.Attributes;
using Benchmarks.Assets;
using Game.Gameplay;
using Gameplay.Server.DisasterRoad;

namespace Benchmarks.Gameplay;

/// <summary>
/// Mapping the sample level's "FixPointRefreshEnemy.json" (the largest layout file: groups, waves, points) onto its
/// records with the layout mapping, beside the same mapping generated at build time, and beside parsing the text into
/// a document without mapping it (the floor).
/// </summary>
[MemoryDiagnoser]
public class LayoutReadBenchmarks
{
    private string _text = string.Empty;

    [GlobalSetup]
    public void Setup() =>
        _text = File.ReadAllText(Path.Combine(ContentRoot.Find(), GameplayHelper.GetFixPointRefreshEnemyJson("DisasterRoad", "DisasterRoad_Level01")));

    [Benchmark(Baseline = true)]
    public int LayoutJson() => global::Game.Gameplay.LayoutJson.Deserialize<FixedPointRefreshConfigs>(_text).Configs.Count;

    [Benchmark]
    [Peer]
    public int SourceGenerated() => JsonSerializer.Deserialize(_text, GeneratedLayout.Default.FixedPointRefreshConfigs)!.Configs.Count;

    [Benchmark]
    [Peer]
    public int DocumentOnly()
    {
        using var document = JsonDocument.Parse(_text);
        return document.RootElement.GetProperty("Configs").GetArrayLength();
    }
}

[JsonSerializable(typeof(FixedPointRefreshConfigs))]
[JsonSourceGenerationOptions(Converters = [typeof(LayoutVector3Converter), typeof(LayoutQuaternionConverter)])]
internal sealed partial class GeneratedLayout : JsonSerializerContext
{
}
