/*
 * Supplies a keyed lookup of Zh and En text pairs, built by constructing rows one after another
 * from a single byte buffer.
 */
using Game.Tables;

namespace cfgNoHotfix.I18N;

/// <summary>Table "I18N.DB_StringInConfig": rows by <see cref="DR_StringInConfig.Key"/>.</summary>
public sealed partial class DB_StringInConfig : MapTable<string, DR_StringInConfig>
{
    public DB_StringInConfig(ByteBuf buf)
        : base(buf, static b => new DR_StringInConfig(b), static row => row.Key)
    {
        // The base constructor has returned by this point, so an implementation of this hook works
        // on a constructed base table.
        PostInit();
    }
}

/// <summary>Row of "I18N.DB_StringInConfig".</summary>
public sealed partial class DR_StringInConfig : ITableRecord
{
    public DR_StringInConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Key = buf.ReadString();
        Zh = buf.ReadString();
        En = buf.ReadString();
        // Called after the three strings are set; being get-only, they can no longer be assigned
        // from inside the hook.
        PostInit();
    }

    public string Key { get; }

    public string Zh { get; }

    public string En { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
