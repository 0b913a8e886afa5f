/*
 * Looks up a pair of language-specific strings by texture name, following the same pattern as the
 * keyed text tables: the row decodes itself and the table picks the key.
 */
using Game.Tables;

namespace cfgNoHotfix.I18N;

/// <summary>Table "I18N.DB_TexturePathInPrefabConfig": rows by <see cref="DR_TexturePathInPrefabConfig.TextureName"/>.</summary>
public sealed partial class DB_TexturePathInPrefabConfig : MapTable<string, DR_TexturePathInPrefabConfig>
{
    public DB_TexturePathInPrefabConfig(ByteBuf buf)
        : base(buf, static b => new DR_TexturePathInPrefabConfig(b), static row => row.TextureName)
    {
        PostInit();
    }
}

/// <summary>Row of "I18N.DB_TexturePathInPrefabConfig".</summary>
public sealed partial class DR_TexturePathInPrefabConfig : ITableRecord
{
    public DR_TexturePathInPrefabConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        // The texture name is read first and doubles as the table key, so Zh and En hold the
        // per-language values and are not keys themselves.
        TextureName = buf.ReadString();
        Zh = buf.ReadString();
        En = buf.ReadString();
        PostInit();
    }

    public string TextureName { get; }

    public string Zh { get; }

    public string En { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
