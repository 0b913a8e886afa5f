/*
 * Loads mission rows keyed by Id, each with two translatable texts, a target count and the id of a
 * reward drop.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.Missions": rows by <see cref="MissionChain.Id"/>.</summary>
public sealed partial class Missions : MapTable<int, MissionChain>
{
    public Missions(ByteBuf buf)
        : base(buf, static b => new MissionChain(b), static row => row.Id)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.Missions".</summary>
public sealed partial class MissionChain : ITableRecord
{
    public MissionChain(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Id = buf.ReadInt();
        MissionName = buf.ReadString();
        MissionDesc = buf.ReadString();
        // Target count precedes the drop id in the data, and since both are ints a swap would show
        // only as wrong values in play.
        TargetCount = buf.ReadInt();
        RewardDropId = buf.ReadInt();
        PostInit();
    }

    public int Id { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string MissionName { get; set; }

    public string MissionDesc { get; set; }

    public int TargetCount { get; }

    /// <summary>
    /// A bare id that loading does not verify, so whoever uses it must cope with a missing row.
    /// </summary>
    public int RewardDropId { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
