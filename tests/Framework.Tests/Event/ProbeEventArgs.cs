/*
 * Carries a number through event tests: Create fills an instance taken from ReferencePool and
 * Clear resets it to 0, so handlers must read it before release.
 */
using Velmora;
using Velmora.Event;

namespace Framework.Tests.Event;

using ReferencePool = Velmora.ReferencePool;

/// <summary>A pooled event that carries one number.</summary>
public sealed class ProbeEventArgs : GameEventArgs
{
    public static readonly int EventId = TypeIdentity.Of<ProbeEventArgs>();

    public int Value { get; set; }

    public static ProbeEventArgs Create(int value)
    {
        var e = ReferencePool.Acquire<ProbeEventArgs>();
        e.Value = value;
        return e;
    }

    public override void Clear() => Value = 0;
}
