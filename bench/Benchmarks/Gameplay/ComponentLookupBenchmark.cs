using BenchmarkDotNet.Attributes;
using Game.Battle;
using Game.Gameplay;
using Game.Gameplay.Logic;

namespace Benchmarks.Gameplay;

// Finding a logic component of a running game by its type (the disaster-road mode attaches 24),
// beside the peers a user might write instead: a scan of the ordered component list with a type
// test, and the LINQ query over it.
[MemoryDiagnoser]
public class ComponentLookupBenchmark
{
    private LogicGameplayInstance? _instance;

    [GlobalSetup]
    public void Setup()
    {
        var tables = SampleRegistry.Build();
        _instance = new LogicGameplayInstance(new BattleWorld(tables), "DisasterRoad", "1001");
        _instance.AttachComponent<PlayerLogic>();
        for (int i = 0; i < 22; i++)
        {
            _instance.AttachComponent<LogicGameplayComponent>(Filler.Types[i]);
        }

        _instance.AttachComponent<PlayerBuffLogic>();
    }

    [Benchmark(Baseline = true)]
    public PlayerBuffLogic? TypeMap() => _instance!.GetComponent<PlayerBuffLogic>();

    [Benchmark]
    [Peer]
    public PlayerBuffLogic? ListScan()
    {
        var components = _instance!.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is PlayerBuffLogic found)
            {
                return found;
            }
        }

        return null;
    }

    [Benchmark]
    [Peer]
    public PlayerBuffLogic? Linq() => _instance!.Components.OfType<PlayerBuffLogic>().FirstOrDefault();
}
