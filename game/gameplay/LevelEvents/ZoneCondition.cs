using System.Numerics;
using Game.Battle;

namespace Game.Gameplay.LevelEvents;

/// <summary>
/// A condition that watches the players in a trigger zone. The zone is a trigger entity: made from the state's
/// zone row at the zone's place when the state has one, else of the condition's own radius at the driven object.
/// Without a trigger (no driven object, no row) the condition never holds.
/// </summary>
public abstract class ZoneCondition(LogicGameplayInstance instance, BattleEntity? trigger) : LevelEventCondition
{
    public BattleEntity? Trigger { get; } = trigger;

    /// <summary>How many players' teams stand in the zone now; 0 without a trigger.</summary>
    protected int CountPlayersInside()
    {
        if (Trigger is not { isEnabled: true, transform: { } zone, trigger: { } shape } || instance.Player is not { } players)
        {
            return 0;
        }

        float radius = shape.Radius * Math.Max(Math.Abs(zone.Scale.X), Math.Abs(zone.Scale.Z));
        int inside = 0;
        for (int i = 0; i < players.Players.Count; i++)
        {
            if (players.GetTeamPosition(players.Players[i]) is { } position
                && Vector2.DistanceSquared(new Vector2(position.X, position.Z), new Vector2(zone.Position.X, zone.Position.Z)) <= radius * radius)
            {
                inside++;
            }
        }

        return inside;
    }

    public override void Leave()
    {
        if (Trigger is not null)
        {
            instance.BattleWorld.DestroyEntity(Trigger);
        }
    }
}
