/*
 * Loads object rows keyed by ConfigId, each decoding a mix of ints, floats and strings from the
 * buffer in one fixed sequence.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.GameplayObjectTable": rows by <see cref="GameplayObjectData.ConfigId"/>.</summary>
public sealed partial class GameplayObjectTable : MapTable<int, GameplayObjectData>
{
    public GameplayObjectTable(ByteBuf buf)
        : base(buf, static b => new GameplayObjectData(b), static row => row.ConfigId)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.GameplayObjectTable".</summary>
public sealed partial class GameplayObjectData : ITableRecord
{
    public GameplayObjectData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        ConfigId = buf.ReadInt();
        Name = buf.ReadString();
        PrefabPath = buf.ReadString();
        // Two floats in a row: swapping them would give TriggerRadius the Health value with no
        // error at load.
        TriggerRadius = buf.ReadFloat();
        Health = buf.ReadFloat();
        MiniMapIconPath = buf.ReadString();
        MinimapLevelLimit = buf.ReadInt();
        // The get-only fields can be assigned only in this constructor, so a PostInit
        // implementation may read them but must keep derived values in members of its own.
        PostInit();
    }

    public int ConfigId { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string Name { get; set; }

    /// <summary>
    /// No setter, since a path is not a display text and translation must leave it alone.
    /// </summary>
    public string PrefabPath { get; }

    public float TriggerRadius { get; }

    public float Health { get; }

    public string MiniMapIconPath { get; }

    public int MinimapLevelLimit { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
