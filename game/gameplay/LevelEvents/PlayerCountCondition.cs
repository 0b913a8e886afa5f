using Game.Battle;

namespace Game.Gameplay.LevelEvents;

/// <summary>"PlayerCount,count[,radius]": met while at least that many players' teams stand in the zone.</summary>
public sealed class PlayerCountCondition(LogicGameplayInstance instance, BattleEntity? trigger, int count) : ZoneCondition(instance, trigger)
{
    public override bool Update(float deltaTime) => CountPlayersInside() >= count;
}
