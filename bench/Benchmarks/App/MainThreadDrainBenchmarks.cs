using System.Collections.Concurrent;
using BenchmarkDotNet.Attributes;
using Game.Foundation;

namespace Benchmarks.App;

/// <summary>
/// Sixteen actions posted and then drained in one frame: the root's main-thread context (bounded drain, each action
/// guarded), beside a plain concurrent queue of delegates drained unguarded and a locked list swapped per frame.
/// </summary>
[MemoryDiagnoser]
public class MainThreadDrainBenchmarks
{
    private const int Actions = 16;

    private readonly ConcurrentQueue<Action> m_Queue = new();
    private readonly Lock m_Gate = new();
    private List<Action> m_Produce = new(Actions);
    private List<Action> m_Consume = new(Actions);
    private Action m_Action = static () => { };
    private int m_Calls;

    [GlobalSetup]
    public void Setup() => m_Action = () => m_Calls++;

    [Benchmark(Baseline = true)]
    public int ThreadSynchronizationContextDrain()
    {
        var context = ThreadSynchronizationContext.Instance;
        for (int i = 0; i < Actions; i++)
        {
            context.Post(m_Action);
        }

        context.Update();
        return m_Calls;
    }

    [Benchmark]
    [Peer]
    public int ConcurrentQueueDrain()
    {
        for (int i = 0; i < Actions; i++)
        {
            m_Queue.Enqueue(m_Action);
        }

        while (m_Queue.TryDequeue(out Action? action))
        {
            action();
        }

        return m_Calls;
    }

    [Benchmark]
    [Peer]
    public int LockedListSwap()
    {
        for (int i = 0; i < Actions; i++)
        {
            lock (m_Gate)
            {
                m_Produce.Add(m_Action);
            }
        }

        lock (m_Gate)
        {
            (m_Produce, m_Consume) = (m_Consume, m_Produce);
        }

        foreach (Action action in m_Consume)
        {
            action();
        }

        m_Consume.Clear();
        return m_Calls;
    }
}
