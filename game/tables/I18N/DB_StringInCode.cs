/*
 * Holds Chinese and English texts under a string key; the table gives its base the row constructor
 * and the key selector, and the row reads itself from the shared buffer.
 */
using Game.Tables;

namespace cfgNoHotfix.I18N;

/// <summary>Table "I18N.DB_StringInCode": rows by <see cref="DR_StringInCode.Key"/>.</summary>
public sealed partial class DB_StringInCode : MapTable<string, DR_StringInCode>
{
    public DB_StringInCode(ByteBuf buf)
        : base(buf, static b => new DR_StringInCode(b), static row => row.Key)
    {
        PostInit();
    }
}

/// <summary>Row of "I18N.DB_StringInCode".</summary>
public sealed partial class DR_StringInCode : ITableRecord
{
    public DR_StringInCode(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        // All three reads are strings, so swapping two of them still compiles and silently puts a
        // key or a language in the wrong property.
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
