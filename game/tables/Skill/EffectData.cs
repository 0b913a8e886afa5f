/*
 * Decodes one effect entry, including the nested target selection, and passes resolution down to
 * that nested part before its own hook.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>One effect of an effect group.</summary>
public sealed partial class EffectData : ITableRecord
{
    public EffectData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        EffectType = (EffectType)buf.ReadInt();
        EffectId = buf.ReadInt();
        DelayTime = buf.ReadFloat();
        LockTargetType = (LockTargetType)buf.ReadInt();
        // The nested config reads from the same buffer, continuing where the lock type ended, so
        // it must stay at this position.
        SelectTargetConfig = new SelectTargetLogicConfig(buf);
        PostInit();
    }

    public EffectType EffectType { get; }

    /// <summary>Row id in the effect table that <see cref="EffectType"/> names.</summary>
    public int EffectId { get; }

    public float DelayTime { get; }

    public LockTargetType LockTargetType { get; }

    public SelectTargetLogicConfig SelectTargetConfig { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables)
    {
        // The nested part goes first, so PostResolve can rely on its Resolve having returned.
        SelectTargetConfig.Resolve(tables);
        PostResolve(tables);
    }

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
