using BenchmarkDotNet.Attributes;
using Host;
using Host.Testing;

namespace Benchmarks.Host;

// One steady frame of 1,000 scene objects, each with a component that updates, per component,
// beside the floor: a plain loop calling 1,000 delegates that do the same work.
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private const int Objects = 1000;

    private Engine? _engine;
    private ManualClock? _clock;
    private Action[] _delegates = [];
    private int _counter;

    [GlobalSetup]
    public void Setup()
    {
        _clock = new ManualClock();
        _engine = new Engine(_clock, new EngineSettings(), new global::Host.Drawing.RecordingRenderBackend());
        for (var i = 0; i < Objects; i++)
        {
            new SceneObject("o").AddComponent<Counter>();
        }

        _delegates = new Action[Objects];
        for (var i = 0; i < Objects; i++)
        {
            _delegates[i] = () => _counter++;
        }

        for (var i = 0; i < 10; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine?.Dispose();

    [Benchmark(OperationsPerInvoke = Objects)]
    public void Frame()
    {
        _clock!.Advance(1.0 / 60.0);
        _engine!.Step();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Objects)]
    public void DelegateLoop()
    {
        var delegates = _delegates;
        for (var i = 0; i < delegates.Length; i++)
        {
            delegates[i]();
        }
    }

    private sealed class Counter : ScriptComponent
    {
        public int Count;

        protected override void Update() => Count++;
    }
}
