/*
 * Checks the exports of two markers: GameplayObjectInstanceCreator, which describes a placed
 * object, and ObjectSpawnEditor, which describes a spawn point and refers to the creator on the
 * same object. The two records are linked by the scene object's instance id, so the tests compare
 * that id on both sides. Missing settings are expected to be logged as errors while a record is
 * still returned.
 */
using Game.Gameplay;
using Gameplay;
using Gameplay.Server;
using Host;
using Host.Testing;

namespace Game.Tests.Authoring;

[Collection(ProcessStateCollection.Name)]
public sealed class GameplayObjectMarkerTests : IDisposable
{
    /// <summary>
    /// The path joins the names of the object and its ancestors from the root down, so it must
    /// match the hierarchy built in the test below.
    /// </summary>
    private const string MissingBoth = "错误，Level/Area/Box_01 配置错误，GameplayObjectConfigId=0 且 prefab为空";

    private readonly HeadlessEngine _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Either a config id or a template is enough; only the first case, with id 0 and no template,
    /// logs the error, and it does so once.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(0, true, false)]
    [InlineData(4, false, false)]
    [InlineData(4, true, false)]
    public void An_object_with_neither_a_config_id_nor_a_template_is_logged_with_its_scene_path_and_exported_anyway(int configId, bool withTemplate, bool logged)
    {
        var box = Creator("Box_01", new SceneObject("Area", new SceneObject("Level").Transform).Transform);
        box.GameplayObjectConfigId = configId;
        box.PureViewPrefab = withTemplate ? Inactive("lamp_view") : null;

        var config = box.GenerateInstanceConfig();

        Assert.Equal(logged, _host.Logs.Contains(LogLevel.Error, MissingBoth));
        Assert.Equal(logged ? 1 : 0, _host.Logs.Count(LogLevel.Error));
        Assert.Equal(configId, config.GameplayObjectConfigId);
        // The path is null in all four cases: a template built in the scene, as here, exports
        // none.
        Assert.Null(config.PureViewPrefabPath);
    }

    [Fact]
    public void The_record_carries_the_world_placement_the_local_scale_and_the_objects_instance_id()
    {
        var parent = new SceneObject("Area");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var chest = Creator("宝箱", parent.Transform);
        chest.Transform.LocalPosition = new Vector3(1, 0, 0);
        chest.Transform.LocalRotation = Quaternion.Euler(0, 45, 0);
        chest.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        (chest.GameplayObjectConfigId, chest.IsIndicator, chest.IndicatorType) = (1, true, IndicatorType.TreasureBox);
        (chest.OverrideMinimapConfig, chest.MiniMapIconPath, chest.MinimapLevelLimit) = (true, "Icons/Minimap/box", 2);

        var config = chest.GenerateInstanceConfig();

        Assert.Equal(chest.Transform.Position.ToVector3(), config.Position);
        // The parent stands at x = 5 with scale 2, so the local offset of 1 becomes 5 + 2 * 1 = 7.
        Assert.Equal(7f, config.Position.X, 4);
        Assert.Equal(chest.Transform.Rotation.ToQuaternion(), config.Rotation);
        // The scale is the local 1.5 and not the world value of 3, so the parent's scale affects
        // the exported position but not the exported size.
        Assert.Equal(new System.Numerics.Vector3(1.5f), config.Scale);
        Assert.Equal(chest.SceneObject.InstanceId, config.InstanceId);
        Assert.Equal(chest.InstanceIdInEditor, config.InstanceId);
        Assert.Equal((1, true, IndicatorType.TreasureBox), (config.GameplayObjectConfigId, config.IsIndicator, config.IndicatorType));
        Assert.Equal((true, "Icons/Minimap/box", 2), (config.OverrideMinimapConfig, config.MiniMapIconPath, config.MinimapLevelLimit));
    }

    [Fact]
    public void An_object_driven_by_a_level_event_starts_hidden_and_any_other_visible()
    {
        var door = Creator("Door", null);
        door.GameplayObjectConfigId = 2;
        // Having this component on the same object is what marks the door as event driven and
        // makes its record start hidden; the crate differs by lacking it.
        door.SceneObject.AddComponent<LevelEventObjectCreator>();
        var crate = Creator("Crate", null);
        crate.GameplayObjectConfigId = 4;

        Assert.True(door.AssociateLevelEvent);
        Assert.False(door.GenerateInstanceConfig().VisibleOnInit);
        Assert.True(crate.GenerateInstanceConfig().VisibleOnInit);
    }

    [Fact]
    public void A_new_marker_exports_the_clue_indicator()
    {
        var marker = Creator("Clue", null);

        // Checking the JSON text also fixes the property name and the enum being written as a
        // number, both of which a comparison of enum values would miss.
        Assert.Contains("\"IndicatorType\": 1", LayoutJson.Serialize(marker.GenerateInstanceConfig()), StringComparison.Ordinal);
        Assert.False(marker.IsGameplayObjectConfigIdValid);
        Assert.False(marker.IsPureViewPrefabValid);
    }

    [Fact]
    public void Spawn_markers_number_themselves_by_their_place_among_siblings_and_name_the_object_beside_them()
    {
        var parent = new SceneObject("Spawns").Transform;
        // ToArray matters because the query creates scene objects and is read twice below; left
        // lazy, each read would add three more and the ids would not match.
        var spawns = Enumerable.Range(0, 3).Select(i =>
        {
            var creator = Creator("Box_" + i, parent);
            return creator.SceneObject.AddComponent<ObjectSpawnEditor>();
        }).ToArray();

        var configs = spawns.Select(s => s.CreateObjectSpwanConfig()).ToArray();

        // Numbering starts at the sibling index 0, unlike the waves of a refresh group, which
        // count from one.
        Assert.Equal([0, 1, 2], configs.Select(c => c.UniqueId));
        Assert.Equal(spawns.Select(s => s.SceneObject.InstanceId), configs.Select(c => c.ObjectInstanceUniqueId));
        // The creators have neither a config id nor a template, so a zero count also shows that
        // exporting a spawn marker does not raise that error.
        Assert.Equal(0, _host.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void A_spawn_marker_copies_its_settings_and_its_world_placement()
    {
        var spawn = Creator("PropBox", null).SceneObject.AddComponent<ObjectSpawnEditor>();
        spawn.Transform.Position = new Vector3(3, 0, 4);
        spawn.Transform.Rotation = Quaternion.Euler(0, 30, 0);
        (spawn.DropConfigId, spawn.StartSpawnDelay, spawn.Count, spawn.SpawnInterval, spawn.SpawnOutOfView) = (2, 5, 3, 9, true);

        var config = spawn.CreateObjectSpwanConfig();

        // The spawn type is not set above, so PropBox is the value a new marker starts with.
        Assert.Equal((ObjectSpawnType.PropBox, 2, 5f, 3, 9f, true),
            (config.ObjectSpawnType, config.DropConfigId, config.StartSpawnDelay, config.Count, config.SpawnInterval, config.SpawnOutOfView));
        Assert.Equal(new System.Numerics.Vector3(3, 0, 4), config.Position);
        Assert.Equal(spawn.Transform.Rotation.ToQuaternion(), config.Rotation);
        Assert.True(spawn.ShowDrop);
    }

    [Fact]
    public void A_spawn_marker_without_a_gameplay_object_beside_it_is_logged_and_names_no_object()
    {
        var spawn = new SceneObject("Loose").AddComponent<ObjectSpawnEditor>();

        // An id of 0 stands for no object; the record is still produced and the error names the
        // scene object.
        Assert.Equal(0, spawn.CreateObjectSpwanConfig().ObjectInstanceUniqueId);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "Loose"));
    }

    /// <summary>
    /// Leaves the config id unset, so a test that expects no errors from the creator's export has
    /// to supply one.
    /// </summary>
    private static GameplayObjectInstanceCreator Creator(string name, Transform? parent) =>
        new SceneObject(name, parent).AddComponent<GameplayObjectInstanceCreator>();

    /// <summary>
    /// The template is switched off after creation, so it is present in the scene as an inactive
    /// object.
    /// </summary>
    private static SceneObject Inactive(string name)
    {
        var template = new SceneObject(name);
        template.SetActive(false);
        return template;
    }
}
