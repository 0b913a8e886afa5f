/*
 * Loads character rows keyed by CharacterId, each combining scalar fields with a list of skill ids
 * and a map of named float attributes. A row is complete when its constructor ends, apart from
 * later translation of its texts.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay.Player;

/// <summary>Table "Gameplay.Player.PlayerTable": rows by <see cref="PlayerData.CharacterId"/>.</summary>
public sealed partial class PlayerTable : MapTable<int, PlayerData>
{
    public PlayerTable(ByteBuf buf)
        : base(buf, static b => new PlayerData(b), static row => row.CharacterId)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.Player.PlayerTable".</summary>
public sealed partial class PlayerData : ITableRecord
{
    public PlayerData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        CharacterId = buf.ReadInt();
        Name = buf.ReadString();
        Description = buf.ReadString();
        PrefabPath = buf.ReadString();
        SkillIds = buf.ReadList(static c => c.ReadInt());
        // The first delegate reads the key and the second the value, so each entry must be a
        // string followed by a float; otherwise the later MoveSpeed read is misplaced too.
        InitAttributes = buf.ReadMap(static c => c.ReadString(), static c => c.ReadFloat());
        MoveSpeed = buf.ReadFloat();
        PostInit();
    }

    public int CharacterId { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string Name { get; set; }

    public string Description { get; set; }

    public string PrefabPath { get; }

    public IReadOnlyList<int> SkillIds { get; }

    /// <summary>
    /// Attributes are found by name, so a caller should expect that a name may be absent.
    /// </summary>
    public IReadOnlyDictionary<string, float> InitAttributes { get; }

    public float MoveSpeed { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
