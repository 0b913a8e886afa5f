/*
 * Stores Zh and En strings by key, where the row constructor consumes its fields from the buffer
 * and the table constructor tells the base how to build and index rows.
 */
using Game.Tables;

namespace cfgNoHotfix.I18N;

/// <summary>Table "I18N.DB_StringInServer": rows by <see cref="DR_StringInServer.Key"/>.</summary>
public sealed partial class DB_StringInServer : MapTable<string, DR_StringInServer>
{
    public DB_StringInServer(ByteBuf buf)
        : base(buf, static b => new DR_StringInServer(b), static row => row.Key)
    {
        PostInit();
    }
}

/// <summary>Row of "I18N.DB_StringInServer".</summary>
public sealed partial class DR_StringInServer : ITableRecord
{
    public DR_StringInServer(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        // Key, Zh, En is the stored order; a column inserted between them shifts what the later
        // reads receive, in this row and those after it.
        Key = buf.ReadString();
        Zh = buf.ReadString();
        En = buf.ReadString();
        PostInit();
    }

    public string Key { get; }

    public string Zh { get; }

    public string En { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
