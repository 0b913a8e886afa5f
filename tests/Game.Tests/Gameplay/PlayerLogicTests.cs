/*
 * Checks how players get their teams, front member and god entity, and how that state reaches the
 * snapshot. The constructor attaches a PlayerLogic to a fresh instance over a battle world on the
 * sample tables, and the tests then add players and read the resulting entities back from the
 * world. The view uid test instead loads a module into the static HotFixHost, which is why Dispose
 * unloads it.
 */
using Game.Battle;
using Game.Gameplay;
using Game.Gameplay.Logic;
using Game.HotUpdate;
using Game.Tests.Battle;

namespace Game.Tests.Gameplay;

[Collection(ProcessStateCollection.Name)]
public sealed class PlayerLogicTests : IDisposable
{
    private readonly BattleWorld _world = new(BattleTables.Sample);
    private readonly PlayerLogic _players;

    public PlayerLogicTests()
    {
        var instance = new LogicGameplayInstance(_world, "DisasterRoad", "1001");
        _players = instance.AttachComponent<PlayerLogic>()!;
        // Attaching the component must also make it the instance's Player, since other code
        // reaches it through that property.
        Assert.Same(_players, instance.Player);
    }

    public void Dispose() => HotFixHost.Unload();

    [Theory]
    [InlineData("someone-else")]
    [InlineData("")]
    public void A_uid_of_no_added_player_has_no_god(string uid)
    {
        Assert.Equal(0, _players.GetGodId("p1"));   // asked before the player joins
        _players.AddPlayer("p1", 2);

        // An unknown uid, the empty one included, gives 0 rather than an exception; only null is
        // refused.
        Assert.Equal(0, _players.GetGodId(uid));
        Assert.Throws<ArgumentNullException>("uid", () => _players.GetGodId(null!));
    }

    [Fact]
    public void An_added_player_has_team_one_with_the_first_member_in_front_and_a_god_bound_to_the_union_entity()
    {
        var data = _players.AddPlayer("p1", 3)!;
        var second = _players.AddPlayer("p2", 1)!;

        // Team ids follow the order of joining, starting at 1.
        Assert.Equal((1, 2), (data.TeamId, second.TeamId));
        var members = new List<int>();
        _world.GetSmallTeamEntityIdList(1, members);
        Assert.Equal(data.MemberEntityIds, members);
        // Only the member at index 0 is in front, so it alone has both flags off.
        Assert.Equal([false, true, true], members.Select(id => _world.GetEntity(id)!.isBackgroundRole));
        Assert.Equal([false, true, true], members.Select(id => _world.GetEntity(id)!.isTotallyHidden));

        int godId = _players.GetGodId("p1");
        Assert.Equal(data.GodEntityId, godId);
        Assert.Equal(data.UnionEntityId, _world.GetEntity(godId)!.god!.UnionEntityId);
    }

    [Fact]
    public void Switching_members_moves_both_flags()
    {
        var data = _players.AddPlayer("p1", 3)!;

        // The index counts from zero: 2 picks the last of three members, and 3 is out of range and
        // returns false.
        Assert.True(_players.SwitchTeamMember("p1", 2));

        Assert.Equal([true, true, false], data.MemberEntityIds.Select(id => _world.GetEntity(id)!.isBackgroundRole));
        Assert.Equal([true, true, false], data.MemberEntityIds.Select(id => _world.GetEntity(id)!.isTotallyHidden));
        Assert.False(_players.SwitchTeamMember("p1", 3));
    }

    [Theory]
    [InlineData("uid-7", "uid-7")]
    [InlineData("", "test")]
    public void The_view_player_uid_comes_from_the_module_on_every_read(string answer, string expected)
    {
        var module = new UidModule(answer);
        HotFixHost.Load(module);

        // Two reads must cost two module calls, so a cached uid would fail here. An empty answer
        // falls back to "test".
        Assert.Equal(expected, ViewGameplayInstance.PlayerUid);
        Assert.Equal(expected, ViewGameplayInstance.PlayerUid);
        Assert.Equal(2, module.UidCalls);
    }

    [Fact]
    public void The_snapshot_names_each_players_front_member_and_god_and_the_abilities_both_hold()
    {
        var data = _players.AddPlayer("p1", 3)!;
        _players.SwitchTeamMember("p1", 2);
        _world.AddAbility(data.GodEntityId, BattleTables.SkillA);
        _world.AddAbility(data.MemberEntityIds[2], BattleTables.SkillB);
        _world.AddAbility(data.MemberEntityIds[0], BattleTables.SkillA);   // switched out: not the view's
        _world.Step();
        var snapshot = new Game.Simulation.LogicSnapshot();

        _players.WriteSnapshot(snapshot);

        // The front member is given both as entity id and as its index, 2 after the switch.
        Assert.Equal(new Game.Simulation.PlayerSnapshot("p1", data.MemberEntityIds[2], 2, data.GodEntityId), Assert.Single(snapshot.Players));
        // The order counts: the front member's ability comes before the god's, though the god's
        // was added first.
        Assert.Equal(
            [new(data.MemberEntityIds[2], BattleTables.SkillB), new Game.Simulation.AbilitySnapshot(data.GodEntityId, BattleTables.SkillA)],
            snapshot.Abilities);
    }
}
