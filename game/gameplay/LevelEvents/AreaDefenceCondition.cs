using Game.Battle;

namespace Game.Gameplay.LevelEvents;

/// <summary>"AreaDefence,seconds[,radius]": met once players have held the zone that many seconds, counted while one is in it.</summary>
public sealed class AreaDefenceCondition(LogicGameplayInstance instance, BattleEntity? trigger, float seconds) : ZoneCondition(instance, trigger)
{
    private double _held;

    public override bool Update(float deltaTime)
    {
        if (CountPlayersInside() > 0)
        {
            _held += deltaTime;
        }

        return _held + 1e-6 >= seconds;
    }
}
