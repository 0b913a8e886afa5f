/*
 * Runs object spawning in a small level built from one placed object (id 40) and one spawn record,
 * and checks when the box appears. Each test shapes a record with Spawn, hands it to Start, then
 * advances logic time by hand with Tick or RunFor. Box looks the object up by its instance id, so
 * null means that it is not in the level at that moment. Level files and log capture are released
 * in Dispose after each case.
 */
using System.Numerics;
using Game.Battle;
using Game.Gameplay;
using Game.Gameplay.Logic;
using Gameplay.Server;
using Host.Testing;
using LogLevel = Host.LogLevel;

namespace Game.Tests.Gameplay;

[Collection(ProcessStateCollection.Name)]
public sealed class ObjectSpawnLogicTests : IDisposable
{
    private static readonly Vector3 Point = new(100, 0, 100);

    private readonly TestLevel _level = new();
    private readonly LogCapture _logs = new();

    public void Dispose()
    {
        _logs.Dispose();
        _level.Dispose();
    }

    /// <summary>
    /// The distance is tested on each axis by itself, not as a straight line: (24, 24) is about
    /// 33.9 units away and still waits, while (25, 0) spawns. The limit is inclusive and the sign
    /// does not matter, as -25 shows.
    /// </summary>
    [Theory]
    [InlineData(24f, 24f, false)]
    [InlineData(24f, 0f, false)]
    [InlineData(25f, 0f, true)]
    [InlineData(0f, 25f, true)]
    [InlineData(-25f, 3f, true)]
    public void A_spawn_out_of_view_waits_until_its_point_is_25_units_from_the_player_along_x_or_z(float dx, float dz, bool spawns)
    {
        Start(Spawn(delay: 0, outOfView: true), Point - new Vector3(dx, 0, dz));

        _level.Tick(3);

        Assert.Equal(spawns, Box() is not null);
        Assert.Equal(!spawns, _level.Get<ObjectSpawnLogic>().IsWaiting(40));
    }

    [Fact]
    public void The_placed_object_exists_only_once_spawned_after_the_start_delay_with_its_drop()
    {
        Start(Spawn(delay: 2, outOfView: false), Point);
        Assert.Null(Box());

        // Ticks are 0.05556 s, so 1.9 s rounds up to 35 ticks (about 1.94 s), just short of the
        // delay; four more ticks reach about 2.17 s.
        _level.RunFor(1.9);
        Assert.Null(Box());
        _level.RunFor(0.2);

        var box = Box()!;
        Assert.True(box.isVisible);
        Assert.Equal(1, box.gameplayObject!.DropConfigId);
        Assert.Equal(1, _level.Get<ObjectSpawnLogic>().GetSpawnCount(40));
    }

    [Theory]
    [InlineData(0, 5)]   // no limit: the first spawn and one after each of four pick-ups
    [InlineData(2, 2)]
    public void Ten_seconds_after_every_drop_is_picked_up_the_box_spawns_again_up_to_its_count(int count, int spawns)
    {
        var spawn = Spawn(delay: 0, outOfView: false);
        spawn.Count = count;
        Start(spawn, Point);
        var logic = _level.Get<ObjectSpawnLogic>();

        // Each round runs 179 ticks (about 9.95 s) with no box, then four more to pass ten
        // seconds. With a count of 2 the later rounds report pick-ups when no box is left, and
        // these must not add a spawn.
        for (int round = 0; round < 4; round++)
        {
            _level.Tick();
            logic.OnDropsPickedUp(40);
            Assert.Null(Box());
            _level.RunFor(9.9);
            Assert.Null(Box());
            _level.RunFor(0.2);
        }

        Assert.Equal(spawns, logic.GetSpawnCount(40));
    }

    [Fact]
    public void A_spawn_whose_object_cannot_be_made_is_logged_with_its_id()
    {
        var spawn = Spawn(delay: 0, outOfView: false);
        // Start places only object 40, so id 41 refers to nothing and the spawn fails.
        spawn.ObjectInstanceUniqueId = 41;
        Start(spawn, Point);

        _level.Tick();

        Assert.True(_logs.Contains(LogLevel.Error, "玩法物体实例为空，编辑器Id=41"));
    }

    private BattleEntity? Box() => _level.Get<GameplayObjectLogic>().GetGameplayObjectByInstanceId(40);

    private static ObjectSpwanConfig Spawn(float delay, bool outOfView) => new()
    {
        ObjectSpawnType = ObjectSpawnType.PropBox,
        DropConfigId = 1,
        StartSpawnDelay = delay,
        SpawnOutOfView = outOfView,
        ObjectInstanceUniqueId = 40,
        Position = Point,
        Rotation = Quaternion.Identity,
    };

    private void Start(ObjectSpwanConfig spawn, Vector3 player) => _level
        .With(GameplayHelper.GameplayObjectInstanceConfigFileName, GameplayObjectLogicTests.Objects(GameplayObjectLogicTests.Object(40, 1, Point)))
        .With(GameplayHelper.GameplayObjectSpawnConfigFileName, new ObjectSpwanConfigs { Configs = [spawn] })
        .Start(("p1", player));
}
