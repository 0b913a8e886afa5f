/*
 * Turns one logic snapshot into a single line of log text. One pass over the entities tallies them
 * by kind, then the refresh groups, wave tips, areas and level events are appended in the order
 * the snapshot lists them. It keeps no state between calls; RunningLevel.Update calls it when the
 * whole second of logic time has advanced.
 */
using System.Globalization;
using System.Text;
using Game.Battle;
using Game.Simulation;

namespace Game.App;

/// <summary>The one line a running level logs each second of logic time: what is alive, the refresh groups, the areas and the level events.</summary>
public static class LevelStatusText
{
    public static string Format(string level, LogicSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        int enemies = 0, aiOn = 0, objects = 0, shown = 0, triggers = 0, teams = 0;
        foreach (var entity in snapshot.Entities)
        {
            // An entity of a kind without a case here counts only in the printed total, so the
            // parts can add up to less than it.
            switch (entity.Kind)
            {
                case BattleEntityKind.Enemy:
                    enemies++;
                    aiOn += entity.AiEnabled ? 1 : 0;
                    break;
                case BattleEntityKind.GameplayObject:
                    objects++;
                    shown += entity.Visible ? 1 : 0;
                    break;
                case BattleEntityKind.Trigger:
                    triggers++;
                    break;
                case BattleEntityKind.Team:
                    teams++;
                    break;
            }
        }

        var text = new StringBuilder(256);
        var c = CultureInfo.InvariantCulture;
        // Floor comes before the format because "0" alone would round: 59.7 prints as 59, the same
        // second RunningLevel compares, not 60.
        text.Append(c, $"Level {level} at {Math.Floor(snapshot.Time):0} s: entities {snapshot.Entities.Count} (enemies {enemies}, AI on {aiOn}; ");
        text.Append(c, $"objects {objects}, shown {shown}; trigger zones {triggers}; player teams {teams}); groups");
        foreach (var group in snapshot.RefreshGroups)
        {
            // Cleared is tested first, so a group that is both cleared and running reads
            // "cleared".
            string state = group.Cleared ? "cleared" : group.Running ? $"running, active waves {group.ActiveWaves}, alive {group.AliveEnemies}" : "waiting";
            text.Append(c, $" {group.GroupId} ({state})");
        }

        foreach (var tip in snapshot.WaveTips)
        {
            text.Append(c, $"; wave tip of {tip.GroupId} {tip.Refreshed}/{tip.Total}");
        }

        text.Append("; areas");
        foreach (var area in snapshot.Areas)
        {
            text.Append(c, $" {area.AreaName} ({area.CurrentType}, players {area.PlayerCount}{(area.Completed ? ", completed" : string.Empty)})");
        }

        text.Append("; level events");
        foreach (var levelEvent in snapshot.LevelEvents)
        {
            text.Append(c, $" {levelEvent.EventId} in state {levelEvent.StateId},");
        }

        // The comma after the last event, if there was one.
        if (snapshot.LevelEvents.Count > 0)
        {
            // With no events the text ends in "level events", and an unguarded cut would take its
            // last letter.
            text.Length--;
        }

        return text.ToString();
    }
}
