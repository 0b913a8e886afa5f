using BenchmarkDotNet.Attributes;
using Game.Render;
using Host.Testing;

namespace Benchmarks.Render;

// Setting the model level of detail with 500 model and 500 effect groups registered: a change that
// switches every model group, and a repeat of the stored level that switches none. Beside the peer
// a user might write: one list of every group, each told to switch when it is of the category.
[MemoryDiagnoser]
public class LodSetLevelBenchmark
{
    private const int GroupsPerCategory = 500;

    private readonly List<CountingGroup> _all = [];
    private LodControllerComponent? _lod;
    private HeadlessEngine? _engine;
    private LodLevel _next = LodLevel.Low;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new HeadlessEngine();
        _lod = new global::Host.SceneObject("lod").AddComponent<LodControllerComponent>();
        for (int i = 0; i < GroupsPerCategory; i++)
        {
            foreach (var category in (LodCategory[])[LodCategory.Model, LodCategory.Effect])
            {
                var group = new CountingGroup(category);
                _lod.RegisterLodGroup(group);
                _all.Add(group);
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine?.Dispose();

    [Benchmark(Baseline = true)]
    public void SetLevelChanging()
    {
        _lod!.SetLevel(LodCategory.Model, _next);
        _next = _next == LodLevel.Low ? LodLevel.High : LodLevel.Low;
    }

    [Benchmark]
    public void SetLevelRepeated() => _lod!.SetLevel(LodCategory.Effect, LodLevel.High);

    [Benchmark]
    [Peer]
    public void SwitchEveryGroupFromOneList()
    {
        for (int i = 0; i < _all.Count; i++)
        {
            var group = _all[i];
            if (group.LodCategory == LodCategory.Model)
            {
                group.SwitchLodLevel(group.LodLevel, _next);
                group.LodLevel = _next;
            }
        }

        _next = _next == LodLevel.Low ? LodLevel.High : LodLevel.Low;
    }

    private sealed class CountingGroup(LodCategory category) : ILodGroup
    {
        public int Switches { get; private set; }

        public LodCategory LodCategory => category;

        public LodLevel LodLevel { get; set; }

        public void SetLodLevel(LodLevel level)
        {
        }

        public void SwitchLodLevel(LodLevel lastLevel, LodLevel newLevel) => Switches++;
    }
}
