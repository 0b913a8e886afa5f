/*
 * Checks the one-line text that LevelStatusText.Format builds from a snapshot: a fixed start, and
 * an ending that depends on the level events.
 */
using Game.App;
using Game.Simulation;
using Gameplay.Server.DisasterRoad;

namespace Game.Tests.App;

public sealed class LevelStatusTextTests
{
    /// <summary>
    /// None, one and two events cover the separator, which stands only between entries. With no
    /// events the line stops right after "level events", without a space.
    /// </summary>
    public static TheoryData<LevelEventSnapshot[], string> Endings => new()
    {
        { [], "; areas A (RescuePoint, players 1, completed); level events" },
        { [new(1, 2)], "; level events 1 in state 2" },
        { [new(1, 2), new(3, 1)], "; level events 1 in state 2, 3 in state 1" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_line_ends_with_the_level_events_without_a_trailing_comma(LevelEventSnapshot[] events, string ending)
    {
        // The time appears as "8 s" in the expected text, without its fraction.
        var snapshot = new LogicSnapshot { Time = 8.4 };
        snapshot.Areas.Add(new AreaSnapshot("A", AreaType.RescuePoint, Completed: true, PlayerCount: 1));
        snapshot.RefreshGroups.Add(new RefreshGroupSnapshot(101, Running: true, ActiveWaves: 1, AliveEnemies: 3, Cleared: false));
        snapshot.LevelEvents.AddRange(events);

        string line = LevelStatusText.Format("L1", snapshot);

        Assert.StartsWith("Level L1 at 8 s: entities 0 (enemies 0, AI on 0; objects 0, shown 0; trigger zones 0; player teams 0); groups 101 (running, active waves 1, alive 3)", line);
        Assert.EndsWith(ending, line);
    }
}
