/*
 * Decodes the trap effects and keys them by EffectId. The table hands its base class a row decoder
 * and a key selector. Each row reads an id, a path, two floats and a vector, then calls PostInit;
 * Resolve only starts PostResolve.
 */
using System.Numerics;
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>Table "Skill.TrapEffectTable": rows by <see cref="TrapEffectData.EffectId"/>.</summary>
public sealed partial class TrapEffectTable : MapTable<int, TrapEffectData>
{
    public TrapEffectTable(ByteBuf buf)
        : base(buf, static b => new TrapEffectData(b), static row => row.EffectId)
    {
        PostInit();
    }
}

/// <summary>Row of "Skill.TrapEffectTable".</summary>
public sealed partial class TrapEffectData : ITableRecord
{
    public TrapEffectData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        EffectId = buf.ReadInt();
        PrefabPath = buf.ReadString();
        // Radius is stored before LifeTime; as both are floats, swapped reads would go unnoticed
        // and exchange the two values.
        Radius = buf.ReadFloat();
        LifeTime = buf.ReadFloat();
        Offset = buf.ReadVector2();
        PostInit();
    }

    public int EffectId { get; }

    public string PrefabPath { get; }

    public float Radius { get; }

    public float LifeTime { get; }

    public Vector2 Offset { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
