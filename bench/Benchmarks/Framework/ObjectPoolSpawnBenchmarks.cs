using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.ObjectPool;
using Velmora;
using Velmora.ObjectPool;

namespace Benchmarks.Framework;

/// <summary>
/// Taking a pooled instance by name and giving it back by its target, beside the default object pool's
/// get and return, which keeps instances by type only and knows nothing of names, targets or expiry.
/// </summary>
[MemoryDiagnoser]
public class ObjectPoolSpawnBenchmarks
{
    private readonly ObjectPoolManager m_Manager = new();
    private readonly ObjectPool<Instance> m_DefaultPool = new DefaultObjectPool<Instance>(new DefaultPooledObjectPolicy<Instance>());
    private IObjectPool<InstanceObject> m_Pool = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Pool = m_Manager.CreateSingleSpawnObjectPool<InstanceObject>("Benchmark Pool");
        m_Pool.Capacity = 16;
        m_Pool.ExpireTime = 60f;
        for (var i = 0; i < 8; i++)
        {
            m_Pool.Register(InstanceObject.Create("page" + (i % 4), new Instance()), spawned: false);
        }
    }

    [Benchmark(Baseline = true)]
    public object SpawnUnspawn()
    {
        var target = m_Pool.Spawn("page2")!.Target!;
        m_Pool.Unspawn(target);
        return target;
    }

    [Benchmark]
    [Peer]
    public object DefaultObjectPool()
    {
        var instance = m_DefaultPool.Get();
        m_DefaultPool.Return(instance);
        return instance;
    }

    public sealed class Instance;

    public sealed class InstanceObject : ObjectBase
    {
        public static InstanceObject Create(string name, Instance target)
        {
            var obj = ReferencePool.Acquire<InstanceObject>();
            obj.Initialize(name, target);
            return obj;
        }

        protected override void Release(bool isShutdown)
        {
        }
    }
}
