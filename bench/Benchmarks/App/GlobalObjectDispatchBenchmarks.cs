using BenchmarkDotNet.Attributes;
using Game.App;

namespace Benchmarks.App;

/// <summary>
/// One frame's dispatch of eight callbacks that tolerates changes during the walk: the global host's delegate
/// snapshot, beside a locked list copied to an array per dispatch and a plain list walked without protection.
/// </summary>
[MemoryDiagnoser]
public class GlobalObjectDispatchBenchmarks
{
    private const int Callbacks = 8;

    private readonly List<Action> m_List = [];
    private readonly Lock m_Gate = new();
    private GlobalObject.GlobalVoidCallBack[] m_Added = [];
    private int m_Calls;

    [GlobalSetup]
    public void Setup()
    {
        m_Added = new GlobalObject.GlobalVoidCallBack[Callbacks];
        for (var i = 0; i < Callbacks; i++)
        {
            m_Added[i] = Count;
            GlobalObject.Instance.AddUpdate(m_Added[i]);
            m_List.Add(Count);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var callback in m_Added)
        {
            GlobalObject.Instance.RemoveUpdate(callback);
        }
    }

    [Benchmark(Baseline = true)]
    public int GlobalObjectDispatch()
    {
        GlobalObject.Instance.DispatchUpdate();
        return m_Calls;
    }

    [Benchmark]
    [Peer]
    public int LockedListSnapshot()
    {
        Action[] snapshot;
        lock (m_Gate)
        {
            snapshot = [.. m_List];
        }

        foreach (var callback in snapshot)
        {
            callback();
        }

        return m_Calls;
    }

    [Benchmark]
    [Peer]
    public int UnprotectedList()
    {
        foreach (var callback in m_List)
        {
            callback();
        }

        return m_Calls;
    }

    private void Count() => m_Calls++;
}
