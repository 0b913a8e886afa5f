/*
 * Gives the pool tests an entry that can refuse release and whose hooks remain readable on its
 * target after the entry is cleared.
 */
using Velmora.ObjectPool;

namespace Framework.Tests.ObjectPool;

using ReferencePool = Velmora.ReferencePool;

/// <summary>A pool entry over a <see cref="ProbeTarget"/> that reports its hooks to the target.</summary>
public sealed class ProbeObject : ObjectBase
{
    private bool m_Releasable = true;

    public override bool CustomCanReleaseFlag => m_Releasable;

    /// <summary>
    /// Null once the entry is cleared, so read it before a release.
    /// </summary>
    public ProbeTarget ProbeTarget => (ProbeTarget)Target!;

    public static ProbeObject Create(string? name, ProbeTarget? target, bool releasable = true)
    {
        var obj = ReferencePool.Acquire<ProbeObject>();
        obj.Initialize(name, target);
        obj.m_Releasable = releasable;
        return obj;
    }

    /// <summary>
    /// Restores the default, so a recycled instance does not keep refusing release.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        m_Releasable = true;
    }

    protected override void OnSpawn() => ProbeTarget.Spawns++;

    protected override void OnUnspawn() => ProbeTarget.Unspawns++;

    protected override void Release(bool isShutdown) => ProbeTarget.ReleasedWith = isShutdown;
}
