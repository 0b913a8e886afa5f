/*
 * Covers the direct queries of a battle world: finding entities by id, judging whether a reference
 * is still valid, reading a flag component and listing the members of a small team. The test
 * framework creates a new instance of the class for each test, so each starts with an empty world
 * whose ids begin at 1. The calls take effect at once, with no step of the world in between.
 */
using Game.Battle;
using Game.Battle.Components;

namespace Game.Tests.Battle;

public sealed class BattleWorldQueryTests
{
    private readonly BattleWorld _world = new(BattleTables.Sample);

    [Fact]
    public void Entity_ids_start_at_one_and_id_zero_or_a_destroyed_id_finds_nothing()
    {
        var first = _world.CreateAbilityEntity();
        var second = _world.CreateAbilityEntity();
        Assert.Equal(1, first.Id);
        Assert.Equal(2, second.Id);
        Assert.Same(second, _world.GetEntity(2));

        _world.DestroyEntity(first);
        Assert.Null(_world.GetEntity(0));
        Assert.Null(_world.GetEntity(first.Id));
        // Id 3 was not handed out yet.
        Assert.Null(_world.GetEntity(3));
    }

    [Fact]
    public void An_entity_is_invalid_when_none_or_destroyed_even_while_still_referenced()
    {
        var entity = _world.CreateAbilityEntity();
        Assert.True(entity.IsValid());
        Assert.False(entity.IsInvalid());

        _world.DestroyEntity(entity);
        Assert.True(entity.IsInvalid());
        Assert.False(entity.IsValid());
        // Called in static form because the argument is null; as an extension method it can still
        // run and report invalid.
        Assert.True(EntityExtension.IsInvalid(null));
    }

    [Fact]
    public void The_background_role_flag_reads_the_component()
    {
        var entity = _world.CreateAbilityEntity();
        Assert.False(entity.isBackgroundRole);
        // Replacing also works when the entity has no such component yet, and then adds it.
        entity.ReplaceComponent(BattleComponentsLookup.BackgroundRole, BackgroundRoleComponent.Flag);
        Assert.True(entity.isBackgroundRole);
        entity.RemoveComponent(BattleComponentsLookup.BackgroundRole);
        Assert.False(entity.isBackgroundRole);
    }

    public static TheoryData<int, int[]> TeamCases => new()
    {
        { 1, [11, 12, 13] },  // members after the union entity, in position order
        { 2, [] },            // a team of only its union entity
        { 9, [] },            // an unknown team
    };

    [Theory]
    [MemberData(nameof(TeamCases))]
    public void A_team_query_appends_its_members_without_the_union_entity_or_clearing_the_list(int teamId, int[] expectedAppended)
    {
        // The arguments are the team id, the union entity's id and the members in position order.
        _world.AddSmallTeam(1, 10, [11, 12, 13]);
        _world.AddSmallTeam(2, 20, []);
        // The -1 is a marker: it must still be first afterwards, which shows that the query
        // appends and does not clear.
        var list = new List<int> { -1 };

        _world.GetSmallTeamEntityIdList(teamId, list);

        Assert.Equal([-1, .. expectedAppended], list);
    }

    [Fact]
    public void Adding_a_team_again_replaces_its_list()
    {
        _world.AddSmallTeam(1, 10, [11, 12]);
        _world.AddSmallTeam(1, 30, [31]);
        var list = new List<int>();

        _world.GetSmallTeamEntityIdList(1, list);

        Assert.Equal([31], list);
        // The stored list begins with the union entity, 30, which is why the query above returned
        // only 31.
        Assert.Equal([30, 31], _world.Contexts.SmallTeamDict[1]);
    }
}
