using Game.App;
using Game.Battle;
using Game.Gameplay;
using Game.Gameplay.Logic;
using Game.Tests.Battle;

namespace Game.Tests.DevTools;

/// <summary>
/// A game on the logic side as the developer tools see it: the root's logic updater holds a battle world and a
/// logic instance whose player "test" (the uid without a hot-update module) has a team of three and a god.
/// Disposing takes the game off the updater again.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    public RunningGame()
    {
        GameRoot.Tables = BattleTables.Sample;
        World = new BattleWorld(BattleTables.Sample);
        Instance = new LogicGameplayInstance(World, "DisasterRoad", "1001");
        Players = Instance.AttachComponent<PlayerLogic>()!;
        Buffs = Instance.AttachComponent<PlayerBuffLogic>()!;
        Player = Players.AddPlayer("test", 3)!;
        var updater = GameRoot.LocalLogicUpdater;
        updater.LogicBattleWorld = World;
        updater.LogicGameplayInstance = Instance;
    }

    public BattleWorld World { get; }

    public LogicGameplayInstance Instance { get; }

    public PlayerLogic Players { get; }

    public PlayerBuffLogic Buffs { get; }

    public PlayerLogic.PlayerRunTimeData Player { get; }

    public BattleEntity God => World.GetEntity(Player.GodEntityId)!;

    public BattleEntity Member(int position) => World.GetEntity(Player.MemberEntityIds[position])!;

    public static void Stop()
    {
        var updater = GameRoot.LocalLogicUpdater;
        updater.LogicBattleWorld = null;
        updater.LogicGameplayInstance = null;
    }

    public void Dispose()
    {
        Stop();
        GameRoot.Tables = null;
    }
}
