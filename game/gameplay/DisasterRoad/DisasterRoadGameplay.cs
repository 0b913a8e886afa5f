using Game.Battle;
using Game.Gameplay.DisasterRoad.Areas;
using Game.Gameplay.DisasterRoad.Refresh;
using Game.Gameplay.LevelEvents;
using Game.Gameplay.Logic;

namespace Game.Gameplay.DisasterRoad;

/// <summary>The disaster-road mode: its logic components, attached in a fixed order, which is also the order they start and update in.</summary>
public static class DisasterRoadGameplay
{
    public const string GameplayName = "DisasterRoad";

    /// <summary>
    /// A logic instance of the level with the mode's components attached; each reads its layout file from the
    /// resource cache as it is attached, so the cache must hold the level's files already.
    /// </summary>
    public static LogicGameplayInstance CreateLogicInstance(BattleWorld world, string level, Random? random = null)
    {
        var instance = new LogicGameplayInstance(world, GameplayName, level) { Random = random ?? new Random() };
        instance.AttachComponent<PlayerLogic>();
        instance.AttachComponent<PlayerBuffLogic>();
        instance.AttachComponent<MissionLogic>();
        instance.AttachComponent<GameplayObjectLogic>();
        instance.AttachComponent<ObjectSpawnLogic>();
        instance.AttachComponent<LevelEventLogic>();
        instance.AttachComponent<AreaLogic>();
        instance.AttachComponent<RefreshEnemyLogic>();
        return instance;
    }
}
