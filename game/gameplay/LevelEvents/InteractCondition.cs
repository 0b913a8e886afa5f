using Game.Battle;

namespace Game.Gameplay.LevelEvents;

/// <summary>"Interact[,radius]": met while a player's team stands in the zone, close enough to interact.</summary>
public sealed class InteractCondition(LogicGameplayInstance instance, BattleEntity? trigger) : ZoneCondition(instance, trigger)
{
    public override bool Update(float deltaTime) => CountPlayersInside() > 0;
}
