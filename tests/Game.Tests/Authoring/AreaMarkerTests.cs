/*
 * Checks DisasterRoadAreaConfigCreator, a component that finds or creates three child roots when
 * it wakes and whose GenerateConfig gathers what lies under them into an exported record. The
 * tests build small scene trees, with Group and Creator placing markers under a chosen root, then
 * read the record or the engine's log. Faulty settings are expected to be logged as errors while
 * the export still completes. A new HeadlessEngine serves each test and is disposed after it.
 */
using Gameplay;
using Gameplay.DisasterRoad;
using Gameplay.Server.DisasterRoad;
using Host;
using Host.Testing;

namespace Game.Tests.Authoring;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. That matters because scene
/// objects are created here without naming the engine they belong to.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class AreaMarkerTests : IDisposable
{
    /// <summary>
    /// The order is that of the area's refresh, gameplay object and guide roots, and the tests rely
    /// on it: children are compared by position, and index 2 must be the guide root.
    /// </summary>
    private static readonly string[] RootNames = ["固定刷怪点", "玩法对象实例", "引导对象实例"];

    private readonly HeadlessEngine _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Waking_creates_the_three_child_roots_at_the_areas_origin()
    {
        var obj = new SceneObject("Area");
        obj.Transform.Position = new Vector3(10, 0, 5);
        obj.Transform.Rotation = Quaternion.Euler(0, 90, 0);

        // The object is active, so adding the component wakes it at once and the roots exist when
        // this call returns.
        var area = obj.AddComponent<DisasterRoadAreaConfigCreator>();

        Assert.Equal(RootNames, Children(obj).Select(c => c.Name));
        Assert.Equal([area.FixPointRefreshRoot!, area.GameplayObjectRoot!, area.GuideGameplayObjectRoot!], Children(obj));
        foreach (var root in Children(obj))
        {
            // The area stands at (10, 0, 5) and is turned by 90 degrees, so zero local values show
            // that the roots follow the area instead of staying at the world origin.
            Assert.Equal(Vector3.Zero, root.Transform.LocalPosition);
            Assert.Equal(Quaternion.Identity, root.Transform.LocalRotation);
            Assert.Equal(Vector3.One, root.Transform.LocalScale);
        }
    }

    [Fact]
    public void Waking_over_existing_roots_creates_nothing_and_names_the_object_after_the_area()
    {
        var obj = new SceneObject("Area");
        // An inactive object delays waking, which leaves time to add the existing roots and set
        // the area name before SetActive(true) triggers it.
        obj.SetActive(false);
        var existing = RootNames.Select(n => new SceneObject(n, obj.Transform)).ToArray();
        var area = obj.AddComponent<DisasterRoadAreaConfigCreator>();
        area.AreaName = "Middle";

        obj.SetActive(true);

        Assert.Equal("Middle", obj.Name);
        // Holding exactly the same three objects in the same order proves that the roots were
        // adopted by name and not duplicated.
        Assert.Equal(existing, Children(obj));
        Assert.Same(existing[2], area.GuideGameplayObjectRoot);
    }

    [Fact]
    public void A_marker_without_an_area_name_keeps_its_objects_name()
    {
        var obj = new SceneObject("New Area");
        var area = obj.AddComponent<DisasterRoadAreaConfigCreator>();

        // With no area name set, the rename must do nothing; otherwise a newly placed marker would
        // lose the name of its object.
        area.OnAreaNameChanged();
        Assert.Equal("New Area", obj.Name);

        area.AreaName = "Outside";
        area.OnAreaNameChanged();
        Assert.Equal("Outside", obj.Name);
    }

    [Fact]
    public void The_area_choices_are_the_children_of_the_area_list_without_their_layer_suffix()
    {
        var area = new SceneObject("Area").AddComponent<DisasterRoadAreaConfigCreator>();
        // The choices are read from the scene on each access: empty while no list object exists,
        // then filled from its children once one does, with A_layer shortened to A.
        Assert.Empty(area.AreaNameGetter);

        var list = new SceneObject("区域配置");
        _ = new SceneObject("A_layer", list.Transform);
        _ = new SceneObject("B", list.Transform);

        Assert.Equal(["A", "B"], area.AreaNameGetter);
    }

    /// <summary>
    /// Only the displayed value depends on the area type. Outside shows Unknown while the field
    /// still holds MissionComplete, and the export reads the field, so switching the type does not
    /// lose the setting.
    /// </summary>
    [Theory]
    [InlineData(AreaType.Outside, RescuePointTarget.Unknown)]
    [InlineData(AreaType.RescuePoint, RescuePointTarget.MissionComplete)]
    [InlineData(AreaType.Middle, RescuePointTarget.MissionComplete)]
    public void An_outside_area_shows_no_rescue_target_but_exports_the_held_one(AreaType type, RescuePointTarget shown)
    {
        var area = new SceneObject("Area").AddComponent<DisasterRoadAreaConfigCreator>();
        (area.AreaType, area.RescuePointTarget) = (type, RescuePointTarget.MissionComplete);

        Assert.Equal(shown, area.RescuePointTargetGetter);
        Assert.Equal(RescuePointTarget.MissionComplete, area.GenerateConfig().RescuePointTarget);
    }

    [Fact]
    public void The_record_collects_the_groups_events_and_guide_objects_placed_in_the_area()
    {
        var area = new SceneObject("Area").AddComponent<DisasterRoadAreaConfigCreator>();
        area.AreaName = "RescuePoint_1";
        Group(area.FixPointRefreshRoot!, 201);
        Group(area.FixPointRefreshRoot!, 202);
        var gate = Creator(area.GameplayObjectRoot!, "Gate");
        // This event id is collected into the record's event list, whereas the area's own EventId
        // of 2 goes to a separate field, so the list is expected to hold 1 alone.
        gate.SceneObject.AddComponent<LevelEventObjectCreator>().EventId = 1;
        var drum = Creator(area.GameplayObjectRoot!, "Drum");
        var sign = Creator(area.GuideGameplayObjectRoot!, "Sign");
        // This group is not below the area, so 999 must be absent from the exported ids.
        Group(new SceneObject("Elsewhere"), 999);
        // The order is the reverse of the scene order, where the gate comes first, to show that
        // the export follows this list and not the hierarchy.
        area.RelateGameplayObjectInstanceCreatorList = [drum, gate];
        (area.EventId, area.EventStateId, area.MissionId, area.RefreshEnemyId) = (2, 3, 4, 201);
        (area.EnableReset, area.ShowWaveTip, area.ShowWaveRefreshGroupId) = (true, true, 202);

        var config = area.GenerateConfig();

        Assert.Equal("RescuePoint_1", config.AreaName);
        Assert.Equal([201, 202], config.RelateRefreshEnemyIdList!);
        Assert.Equal([1], config.RelateLevelEventIdList!);
        Assert.Equal([sign.InstanceIdInEditor], config.RelateGuideObjectInstanceIdList!);
        Assert.Equal([drum.InstanceIdInEditor, gate.InstanceIdInEditor], config.RelateGameplayObjectInstanceIdInEditorList!);
        Assert.Equal((2, 3, 4, 201), (config.EventId, config.EventStateId, config.MissionId, config.RefreshEnemyId));
        Assert.Equal((true, true, 202), (config.EnableReset, config.ShowWaveTip, config.ShowWaveRefreshGroupId));
        // Group 202, named by the wave tip, lies in the area, so the check on that id has nothing
        // to report.
        Assert.Equal(0, _host.Logs.Count(LogLevel.Error));
    }

    /// <summary>
    /// Each export must build its own list. If the area refilled a shared one, the first record
    /// would also change to 1 and 2.
    /// </summary>
    [Fact]
    public void A_record_keeps_its_lists_when_the_area_is_exported_again()
    {
        var area = new SceneObject("Area").AddComponent<DisasterRoadAreaConfigCreator>();
        Group(area.FixPointRefreshRoot!, 1);
        var first = area.GenerateConfig();

        Group(area.FixPointRefreshRoot!, 2);
        var second = area.GenerateConfig();

        Assert.Equal([1], first.RelateRefreshEnemyIdList!);
        Assert.Equal([1, 2], second.RelateRefreshEnemyIdList!);
    }

    /// <summary>
    /// An empty selection is exported as null and not as an empty list, so readers of the record
    /// must allow for null.
    /// </summary>
    [Fact]
    public void Without_related_objects_the_further_object_list_stays_null()
    {
        var area = new SceneObject("Area").AddComponent<DisasterRoadAreaConfigCreator>();

        Assert.Null(area.GenerateConfig().RelateGameplayObjectInstanceIdInEditorList);
    }

    [Fact]
    public void An_empty_slot_in_the_related_objects_is_logged_and_skipped()
    {
        var area = new SceneObject("Area").AddComponent<DisasterRoadAreaConfigCreator>();
        area.AreaName = "Middle";
        var drum = Creator(area.GameplayObjectRoot!, "Drum");
        // The null slot comes first, so the drum is exported only if the loop carries on after
        // logging the error.
        area.RelateGameplayObjectInstanceCreatorList = [null!, drum];

        Assert.Equal([drum.InstanceIdInEditor], area.GenerateConfig().RelateGameplayObjectInstanceIdInEditorList!);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "Middle"));
    }

    [Fact]
    public void A_missing_list_of_related_objects_is_logged_naming_the_area_and_exports_none()
    {
        var area = new SceneObject("Area").AddComponent<DisasterRoadAreaConfigCreator>();
        area.AreaName = "Middle";
        // A null list differs from an empty one: both export null, but this one also logs an error
        // naming the area.
        area.RelateGameplayObjectInstanceCreatorList = null!;

        Assert.Null(area.GenerateConfig().RelateGameplayObjectInstanceIdInEditorList);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "错误，区域 Middle 的关联玩法对象列表为空"));
    }

    [Fact]
    public void A_wave_tip_naming_no_group_of_the_area_is_logged_and_exported_unchanged()
    {
        var area = new SceneObject("Area").AddComponent<DisasterRoadAreaConfigCreator>();
        area.AreaName = "Outside";
        Group(area.FixPointRefreshRoot!, 101);
        // Group 102 exists in the scene but outside the area, so the check must search the area's
        // own groups, here only 101. The id is still exported as entered.
        Group(new SceneObject("Elsewhere"), 102);
        (area.ShowWaveTip, area.ShowWaveRefreshGroupId) = (true, 102);

        Assert.Equal(102, area.GenerateConfig().ShowWaveRefreshGroupId);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "区域 Outside 设置了显示波次提示，但显示波次的刷怪组id=102 不存在"));
        Assert.Equal([101], area.GetAllRefreshGroupId());
    }

    private static void Group(SceneObject parent, int id) =>
        new SceneObject("Group" + id, parent.Transform).AddComponent<FixedPointRefresh>().UniqueId = id;

    private static GameplayObjectInstanceCreator Creator(SceneObject parent, string name)
    {
        var creator = new SceneObject(name, parent.Transform).AddComponent<GameplayObjectInstanceCreator>();
        // A marker with config id 0 and no template logs an error when it is exported, so a
        // non-zero id keeps these markers from adding errors of their own.
        creator.GameplayObjectConfigId = 4;
        return creator;
    }

    /// <summary>
    /// Lists direct children in sibling order, which lets the tests compare both identity and
    /// position.
    /// </summary>
    private static SceneObject[] Children(SceneObject obj) =>
        [.. Enumerable.Range(0, obj.Transform.ChildCount).Select(i => obj.Transform.GetChild(i).SceneObject)];
}
