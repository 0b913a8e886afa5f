namespace Game.Simulation;

/// <summary>
/// What the logic side publishes after a tick for the main thread: plain copies of the entities, the areas, the
/// refresh groups, the wave tips, the players and their abilities, the level events and the guides. The lists keep
/// their storage, so filling one again allocates nothing.
/// </summary>
public sealed class LogicSnapshot
{
    /// <summary>Ticks the game had run when this was written; 0 for a snapshot never written.</summary>
    public long Tick { get; set; }

    /// <summary>Seconds of logic time when this was written.</summary>
    public double Time { get; set; }

    public List<EntitySnapshot> Entities { get; } = [];

    public List<AreaSnapshot> Areas { get; } = [];

    public List<RefreshGroupSnapshot> RefreshGroups { get; } = [];

    public List<WaveTipSnapshot> WaveTips { get; } = [];

    /// <summary>The players in the order they joined.</summary>
    public List<PlayerSnapshot> Players { get; } = [];

    /// <summary>The abilities of each player's front member and god entity.</summary>
    public List<AbilitySnapshot> Abilities { get; } = [];

    public List<LevelEventSnapshot> LevelEvents { get; } = [];

    /// <summary>Guide objects of the areas, shown or hidden for each player.</summary>
    public List<GuideSnapshot> Guides { get; } = [];

    public void Clear()
    {
        Tick = 0;
        Time = 0;
        Entities.Clear();
        Areas.Clear();
        RefreshGroups.Clear();
        WaveTips.Clear();
        Players.Clear();
        Abilities.Clear();
        LevelEvents.Clear();
        Guides.Clear();
    }
}
