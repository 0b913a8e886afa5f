using BenchmarkDotNet.Attributes;
using Host;

namespace Benchmarks.Host;

// One steady frame of 1,000 scene objects, each with a component that updates, per component,
// beside the floor: a plain loop calling 1,000 delegates that do the same work.
[MemoryDiagnoser]
public class FrameLoopBenchmark : FrameBenchmark
{
    private const int Objects = 1000;

    private Action[] _delegates = [];
    private int _counter;

    [GlobalSetup]
    public void Setup()
    {
        StartEngine();
        for (var i = 0; i < Objects; i++)
        {
            new SceneObject("o").AddComponent<Counter>();
        }

        _delegates = new Action[Objects];
        for (var i = 0; i < Objects; i++)
        {
            _delegates[i] = () => _counter++;
        }

        WarmUp();
    }

    [Benchmark(OperationsPerInvoke = Objects)]
    public void Frame() => RunFrame();

    [Benchmark(Baseline = true, OperationsPerInvoke = Objects)]
    [Peer]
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
