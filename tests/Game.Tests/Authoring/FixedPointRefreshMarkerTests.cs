/*
 * Checks how FixedPointRefresh, RefreshWave and RefreshPoint markers are turned into runtime
 * records by GetRuntimeConfig. A group exports the waves below it in sibling order together with
 * the name of the enclosing area, and a wave exports the points on its active objects at their
 * world placement. The tests build the hierarchy through Node, Add and AddWave, then compare the
 * record and the engine's error log.
 */
using Gameplay.DisasterRoad;
using Host;
using Host.Testing;
using RuntimeRefreshType = Gameplay.Server.DisasterRoad.FixPointRefreshType;

namespace Game.Tests.Authoring;

[Collection(ProcessStateCollection.Name)]
public sealed class FixedPointRefreshMarkerTests : IDisposable
{
    private readonly HeadlessEngine _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The area is looked up through the parents: G1 sits under a root of the area, not directly
    /// under it, and still gets its name. Without an area above, the name is empty and not null.
    /// </summary>
    [Fact]
    public void A_group_takes_the_name_of_the_nearest_area_above_it_and_the_empty_name_outside_every_area()
    {
        var area = new SceneObject("Area").AddComponent<DisasterRoadAreaConfigCreator>();
        area.AreaName = "RescuePoint_1";
        var inside = Add<FixedPointRefresh>("G1", area.FixPointRefreshRoot!.Transform);
        var outside = Add<FixedPointRefresh>("G2", null);

        Assert.Equal("RescuePoint_1", inside.GetRuntimeConfig().AssociateAreaName);
        Assert.Equal(string.Empty, outside.GetRuntimeConfig().AssociateAreaName);
    }

    [Fact]
    public void Waves_are_exported_by_their_place_among_siblings_whatever_order_the_search_finds_them_in()
    {
        var group = Add<FixedPointRefresh>("Group", null);
        group.RefreshType = FixPointRefreshType.EnterArea;
        group.UniqueId = 201;
        // The search meets the waves as 2, 0, 1: each sits in a holder of its own.
        var holders = new[] { Node("H0", group.Transform), Node("H1", group.Transform), Node("H2", group.Transform) };
        // The pads push the wave in H0 to sibling index 2 and the one in H2 to index 1, while the
        // wave in H1 stays at 0. Sorting by index therefore gives start times 10, 20, 30 from a
        // search order of 30, 10, 20.
        Node("pad", holders[0]);
        Node("pad", holders[0]);
        AddWave(holders[0], 30);
        AddWave(holders[1], 10);
        Node("pad", holders[2]);
        AddWave(holders[2], 20);

        var config = group.GetRuntimeConfig();

        Assert.Equal([10f, 20f, 30f], config.Waves!.Select(w => w.StartTime));
        Assert.Equal(RuntimeRefreshType.EnterArea, config.RefreshType);
        Assert.Equal(201, config.UniqueId);
    }

    [Fact]
    public void A_group_without_waves_exports_an_empty_array()
    {
        var config = Add<FixedPointRefresh>("Group", null).GetRuntimeConfig();

        // Waves is an empty array and not null, so a reader can loop over it without a null check.
        Assert.NotNull(config.Waves);
        Assert.Empty(config.Waves);
    }

    [Fact]
    public void The_designers_enter_collider_kind_is_exported_as_its_number()
    {
        var group = Add<FixedPointRefresh>("Group", null);
        group.RefreshType = FixPointRefreshType.EnterCollider;

        // The authoring and runtime kinds are separate enums, so the exported value is checked by
        // its number, which must stay 2.
        Assert.Equal(2, (int)group.GetRuntimeConfig().RefreshType);
        Assert.True(group.ShowEnterCollider);
        // The display flags follow the refresh type, so exactly one of them may be on for this
        // kind.
        Assert.False(group.ShowMapCreate || group.ShowEnterArea || group.ShowEvent || group.Hide);
    }

    [Fact]
    public void A_negative_repeat_is_logged_naming_the_group_and_exported_unchanged()
    {
        var group = Add<FixedPointRefresh>("刷怪组7", null);
        var wave = AddWave(group.Transform, 0);
        wave.Repeat = -1;

        var config = group.GetRuntimeConfig();

        // The value is reported but not clamped, so whatever reads the record can still receive
        // -1.
        Assert.Equal(-1, config.Waves![0].Repeat);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "固定点刷怪配置错误，name=刷怪组7 重复波次不能小于0"));
    }

    [Fact]
    public void A_wave_copies_its_settings_and_numbers_itself_from_one()
    {
        var group = Add<FixedPointRefresh>("Group", null);
        AddWave(group.Transform, 0);
        var wave = AddWave(group.Transform, 1.5f);
        (wave.IsAdvanced, wave.Delay, wave.Repeat, wave.Period) = (true, 0.5f, 3, 5);

        var config = wave.GetRuntimeConfig();

        // The sequence is the sibling index plus one: the wave added before this one has index 0,
        // so this one has index 1 and sequence 2.
        Assert.Equal(2, wave.Sequence);
        Assert.Equal((1.5f, true, 0.5f, 3, 5f), (config.StartTime, config.IsAdvanced, config.Delay, config.Repeat, config.Period));
        Assert.Equal(0, _host.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void Points_are_exported_at_their_world_placement_and_those_on_inactive_objects_are_left_out()
    {
        var group = Add<FixedPointRefresh>("Group", null);
        group.Transform.Position = new Vector3(10, 0, 0);
        group.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        var wave = AddWave(group.Transform, 0);
        var point = Add<RefreshPoint>("P1", wave.Transform);
        point.Transform.LocalPosition = new Vector3(0, 0, 2);
        (point.EnemyId, point.Count, point.Interval, point.IsGameplayObject) = (1001, 3, 2, true);
        var hidden = Add<RefreshPoint>("P2", wave.Transform);
        hidden.EnemyId = 1002;
        // The search for points skips inactive objects, so P2 must not reach the record;
        // Assert.Single fails if it does.
        hidden.SceneObject.SetActive(false);

        var exported = Assert.Single(wave.GetRuntimeConfig().Points!);

        Assert.Equal((1001, 3, 2f, true), (exported.EnemyId, exported.Count, exported.Interval, exported.IsGameplayObject));
        Assert.Equal(point.Transform.Position.ToVector3(), exported.Position);
        Assert.Equal(point.Transform.Rotation.ToQuaternion(), exported.Rotation);
        // Turning by 90 degrees about the vertical axis maps the local offset (0, 0, 2) onto +X,
        // so the point lies at 10 + 2 = 12. Rounding to 4 decimals absorbs the error of the
        // rotation.
        Assert.Equal(12f, exported.Position.X, 4);
    }

    private static Transform Node(string name, Transform? parent) => new SceneObject(name, parent).Transform;

    private static T Add<T>(string name, Transform? parent)
        where T : ScriptComponent => new SceneObject(name, parent).AddComponent<T>();

    /// <summary>
    /// The start time doubles as a tag by which the ordering test tells waves apart, since they all
    /// share one name.
    /// </summary>
    private static RefreshWave AddWave(Transform parent, float startTime)
    {
        var wave = Add<RefreshWave>("Wave", parent);
        wave.StartTime = startTime;
        return wave;
    }
}
