/*
 * Keeps two language versions of a text under one string key, with the row type decoding its own
 * fields and the table naming Key as the index.
 */
using Game.Tables;

namespace cfgNoHotfix.I18N;

/// <summary>Table "I18N.DB_StringInPrefab": rows by <see cref="DR_StringInPrefab.Key"/>.</summary>
public sealed partial class DB_StringInPrefab : MapTable<string, DR_StringInPrefab>
{
    public DB_StringInPrefab(ByteBuf buf)
        : base(buf, static b => new DR_StringInPrefab(b), static row => row.Key)
    {
        PostInit();
    }
}

/// <summary>Row of "I18N.DB_StringInPrefab".</summary>
public sealed partial class DR_StringInPrefab : ITableRecord
{
    public DR_StringInPrefab(ByteBuf buf)
    {
        // Stops a null buffer with an ArgumentNullException before any field is read.
        ArgumentNullException.ThrowIfNull(buf);
        Key = buf.ReadString();
        Zh = buf.ReadString();
        En = buf.ReadString();
        PostInit();
    }

    public string Key { get; }

    public string Zh { get; }

    public string En { get; }

    /// <summary>
    /// Forwards the table dictionary to the partial hook; with no implementation the compiler drops
    /// the call and this does nothing.
    /// </summary>
    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
