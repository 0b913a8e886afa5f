/*
 * Decodes hit material rows and finds them by HitMaterialId. Rows are built one after another from
 * a single buffer, each starting where the last one stopped. After all tables are loaded, Resolve
 * passes them to the row hooks, then to the table's hook.
 */
using Game.Tables;

namespace cfgNoHotfix.GamePlayCue;

/// <summary>Table "GamePlayCue.HitMaterialTable": rows by <see cref="HitMaterialData.HitMaterialId"/>.</summary>
public sealed partial class HitMaterialTable : MapTable<int, HitMaterialData>
{
    public HitMaterialTable(ByteBuf buf)
        : base(buf, static b => new HitMaterialData(b), static row => row.HitMaterialId)
    {
        PostInit();
    }
}

/// <summary>Row of "GamePlayCue.HitMaterialTable".</summary>
public sealed partial class HitMaterialData : ITableRecord
{
    public HitMaterialData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        // The key is read first, but MapTable asks for it only once the whole row is built.
        HitMaterialId = buf.ReadInt();
        MaterialName = buf.ReadString();
        HitEffectPath = buf.ReadString();
        HitSoundId = buf.ReadInt();
        PostInit();
    }

    public int HitMaterialId { get; }

    public string MaterialName { get; }

    public string HitEffectPath { get; }

    public int HitSoundId { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    /// <summary>
    /// Without an implementing part, the compiler drops the call to this hook.
    /// </summary>
    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
