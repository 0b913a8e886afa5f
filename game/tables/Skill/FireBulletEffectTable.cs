/*
 * Describes bullet-firing effects by id: the prefab, its flight values, how many bullets, and the
 * effect group tied to a hit.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>Table "Skill.FireBulletEffectTable": rows by <see cref="FireBulletEffectData.EffectId"/>.</summary>
public sealed partial class FireBulletEffectTable : MapTable<int, FireBulletEffectData>
{
    public FireBulletEffectTable(ByteBuf buf)
        : base(buf, static b => new FireBulletEffectData(b), static row => row.EffectId)
    {
        PostInit();
    }
}

/// <summary>Row of "Skill.FireBulletEffectTable".</summary>
public sealed partial class FireBulletEffectData : ITableRecord
{
    public FireBulletEffectData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        EffectId = buf.ReadInt();
        BulletPrefab = buf.ReadString();
        // Speed precedes maximum distance, and bullet count precedes hit group id. Within each
        // pair the types match, so a swap would go unnoticed by the compiler.
        Speed = buf.ReadFloat();
        MaxDistance = buf.ReadFloat();
        BulletCount = buf.ReadInt();
        HitEffectGroupId = buf.ReadInt();
        PostInit();
    }

    public int EffectId { get; }

    public string BulletPrefab { get; }

    public float Speed { get; }

    public float MaxDistance { get; }

    public int BulletCount { get; }

    /// <summary>
    /// Held as a bare number; Resolve does not turn it into a group object unless PostResolve is
    /// implemented to do so.
    /// </summary>
    public int HitEffectGroupId { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
