namespace Velmora.ObjectPool;

/// <summary>What the manager drives in every pool, whatever its entry type.</summary>
internal abstract class ObjectPoolBase
{
    public abstract void Update(float elapseSeconds, float realElapseSeconds);

    public abstract void Shutdown();
}
