/*
 * Sends the value 3 to the same three delegates, once through a message pool by name and once
 * through a multicast delegate, with both paths updating one shared sum.
 */
using BenchmarkDotNet.Attributes;
using Velmora;

namespace Benchmarks.Framework;

/// <summary>An immediate named message of an int to three typed handlers, beside invoking a multicast delegate of the same three.</summary>
[MemoryDiagnoser]
public class MessagePoolFireNowBenchmarks
{
    private readonly MessagePool m_Pool = new(MessagePoolMode.AllowNoHandler | MessagePoolMode.AllowMultiHandler);
    private Action<int> m_Multicast = null!;
    private int m_Sum;

    [GlobalSetup]
    public void Setup()
    {
        // Add and subtract cancel out and the xor toggles, so invoked in this order with 3 the sum
        // goes 0, 3, 0, 3, then 6, 3, 0 on the next call.
        Action<int> first = value => m_Sum += value;
        Action<int> second = value => m_Sum -= value;
        Action<int> third = value => m_Sum ^= value;
        m_Pool.Subscribe("UIPageAssetUpdate", first);
        m_Pool.Subscribe("UIPageAssetUpdate", second);
        m_Pool.Subscribe("UIPageAssetUpdate", third);
        m_Multicast = first + second + third;
    }

    [Benchmark(Baseline = true)]
    public int FireNow()
    {
        m_Pool.FireNow("UIPageAssetUpdate", 3);
        return m_Sum;
    }

    [Benchmark]
    [Peer]
    public int MulticastDelegate()
    {
        m_Multicast(3);
        return m_Sum;
    }
}
