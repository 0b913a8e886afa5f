/*
 * Loads a table made of one settings row and exposes its values on the table itself. The base
 * constructor builds the row with the given delegate, and the forwarding properties then read it
 * through Data, so they are usable only once loading has finished.
 */
using System.Numerics;
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.GameplayConfig": one row, its fields forwarded.</summary>
public sealed partial class GameplayConfig : OneRowTable<GameplayConfigData>
{
    public GameplayConfig(ByteBuf buf)
        : base(buf, static b => new GameplayConfigData(b))
    {
        PostInit();
    }

    /// <summary>
    /// Evaluated on each access, with no second copy to keep in step with the row.
    /// </summary>
    public float BasicPickRange => Data.BasicPickRange;

    public int MaxTeamMemberCount => Data.MaxTeamMemberCount;

    public float SwitchMemberCooldown => Data.SwitchMemberCooldown;

    public float ReviveTime => Data.ReviveTime;

    public Vector2 CameraOffset => Data.CameraOffset;
}

/// <summary>Row of "Gameplay.GameplayConfig".</summary>
public sealed partial class GameplayConfigData : ITableRecord
{
    public GameplayConfigData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        BasicPickRange = buf.ReadFloat();
        MaxTeamMemberCount = buf.ReadInt();
        SwitchMemberCooldown = buf.ReadFloat();
        ReviveTime = buf.ReadFloat();
        // Read as one vector value after the four scalars; it has to stay last to match the data
        // layout.
        CameraOffset = buf.ReadVector2();
        PostInit();
    }

    public float BasicPickRange { get; }

    public int MaxTeamMemberCount { get; }

    public float SwitchMemberCooldown { get; }

    public float ReviveTime { get; }

    public Vector2 CameraOffset { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
