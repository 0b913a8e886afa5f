/*
 * Checks how a level event marker turns into its exported record and which problems it logs
 * instead of throwing. Most tests build a scene object through EventMarker, change the marker's
 * states or its state-to-zone map, call GenerateConfig and compare the record and the engine's
 * error log. The last tests drive the change callbacks by hand: one copies a preset into a state
 * entry, the other keeps the zone nodes in step with the map.
 */
using Game.Gameplay;
using Gameplay;
using Host;
using Host.Testing;
using StateEntry = Gameplay.LevelEventObjectCreator.LevelEventStateConfig;

namespace Game.Tests.Authoring;

[Collection(ProcessStateCollection.Name)]
public sealed class LevelEventMarkerTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the scene and the log counts below belong to
    /// one test alone.
    /// </summary>
    private readonly HeadlessEngine _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Without_zones_and_without_a_zone_root_the_export_has_an_empty_zone_list_and_logs_nothing()
    {
        var marker = EventMarker("Gate", out var creator);
        marker.EventId = 1;

        var config = marker.GenerateConfig();

        Assert.Equal(1, config.EventId);
        Assert.Equal(creator.InstanceIdInEditor, config.GameplayObjectInstanceIdInEditor);
        Assert.NotNull(config.StateAreaList);
        Assert.Empty(config.StateAreaList);
        Assert.Equal(0, _host.Logs.Count(LogLevel.Error));
    }

    /// <summary>
    /// The expected lists also cover members left unset: the second entry gives no blend time and
    /// exports 0, the third gives no collider flag and exports false.
    /// </summary>
    [Fact]
    public void Each_state_entry_is_exported_without_its_preset()
    {
        var marker = EventMarker("Gate", out _);
        marker.LevelEventStateConfigArray =
        [
            new StateEntry { PresetAnimationConfig = StateEntry.PresetClose, AnimationName = "Idle", AnimationTransitionTime = 0.5f, EnableCollider = true },
            new StateEntry { AnimationName = string.Empty, EnableCollider = false },
            new StateEntry { AnimationName = "Open", AnimationTransitionTime = 0.25f },
        ];

        var states = marker.GenerateConfig().EventStateConfigArray!;

        Assert.Equal(["Idle", string.Empty, "Open"], states.Select(s => s.AnimationName));
        Assert.Equal([0.5f, 0f, 0.25f], states.Select(s => s.AnimationTransitionTime));
        Assert.Equal([true, false, false], states.Select(s => s.EnableCollider));
        // Searching the JSON text finds any member with Preset in its name, which comparing the
        // three known members would not.
        Assert.DoesNotContain("Preset", LayoutJson.Serialize(states), StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_state_slot_is_logged_naming_the_marker_and_slot_and_exported_as_a_plain_state()
    {
        var marker = EventMarker("Gate", out _);
        marker.LevelEventStateConfigArray = [null!, new StateEntry { AnimationName = "Open", EnableCollider = true }];

        var states = marker.GenerateConfig().EventStateConfigArray!;

        // The empty slot still yields a state, with a null name and no collider, so "Open" keeps
        // index 1 rather than moving to 0.
        Assert.Equal([(null, false), ("Open", true)], states.Select(s => (s.AnimationName, s.EnableCollider)));
        Assert.True(_host.Logs.Contains(LogLevel.Error, "错误，Gate 的事件状态配置第0项为空"));
    }

    [Fact]
    public void A_missing_state_array_is_logged_naming_the_marker_and_exports_no_states()
    {
        var marker = EventMarker("Gate", out _);
        marker.LevelEventStateConfigArray = null!;

        Assert.Empty(marker.GenerateConfig().EventStateConfigArray!);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "错误，Gate 的事件状态配置数组为空"));
    }

    [Fact]
    public void A_mapped_state_without_its_node_is_logged_and_left_out()
    {
        var marker = EventMarker("Gate", out _);
        marker.StateAreaMap[2] = 7001;
        marker.StateAreaMap[3] = 7002;
        // The zone root is made by hand here because the change callback is not called; without it
        // the export would log the missing root instead of the missing node.
        var root = new SceneObject(LevelEventObjectCreator.StateAreaRootName, marker.Transform).Transform;
        // The name ties the node to state 2. State 3 is mapped as well but gets no node, which is
        // the case under test.
        var node = new SceneObject("状态2区域", root).Transform;
        node.Position = new Vector3(1, 0, 2);
        node.LocalScale = new Vector3(3, 1, 3);

        var zones = marker.GenerateConfig().StateAreaList!;

        var zone = Assert.Single(zones);
        Assert.Equal((2, 7001), (zone.StateId, zone.GameplayObjectConfigId));
        Assert.Equal(node.Position.ToVector3(), zone.Position);
        Assert.Equal(node.Rotation.ToQuaternion(), zone.Rotation);
        Assert.Equal(new System.Numerics.Vector3(3, 1, 3), zone.Scale);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "错误，Gate 配置了状态3对应的区域，但没有创建节点"));
        // Exactly one error shows that state 2, which has its node, logged nothing.
        Assert.Equal(1, _host.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void Zones_mapped_without_a_zone_root_are_logged()
    {
        var marker = EventMarker("Gate", out _);
        marker.StateAreaMap[1] = 3;

        Assert.Empty(marker.GenerateConfig().StateAreaList!);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "错误，Gate 配置了状态对应区域但没创建根节点"));
    }

    [Fact]
    public void A_marker_without_a_gameplay_object_beside_it_is_logged_and_drives_no_object()
    {
        var marker = new SceneObject("Lonely").AddComponent<LevelEventObjectCreator>();

        // With no placed object beside the marker the id falls back to 0, and the export still
        // completes.
        Assert.Equal(0, marker.GenerateConfig().GameplayObjectInstanceIdInEditor);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "Lonely"));
    }

    /// <summary>
    /// The first three rows are the known presets; "无动画" clears the name and sets the time to 0.
    /// The last row is an unknown preset and must leave both values alone.
    /// </summary>
    [Theory]
    [InlineData("关闭", "Idle", 0.5f)]
    [InlineData("开启", "Open", 0.5f)]
    [InlineData("无动画", "", 0f)]
    [InlineData("跳舞", "Keep", 9f)]
    public void Choosing_a_preset_sets_the_animation_and_its_blend_time(string preset, string name, float time)
    {
        // "Keep" and 9 are results of no preset, so an entry that was wrongly left untouched, or
        // wrongly changed, shows up.
        var entry = new StateEntry { AnimationName = "Keep", AnimationTransitionTime = 9f, PresetAnimationConfig = preset };

        entry.OnPresetAnimationConfigChanged();

        Assert.Equal((name, time), (entry.AnimationName, entry.AnimationTransitionTime));
    }

    [Fact]
    public void A_new_state_entry_has_no_animation_and_offers_the_three_presets()
    {
        var entry = new StateEntry();

        Assert.Equal("无动画", entry.PresetAnimationConfig);
        Assert.Equal(["无动画", "开启", "关闭"], StateEntry.PresetAnimationChoices);
    }

    [Fact]
    public void Changing_the_mapping_makes_the_root_and_removing_mappings_destroys_their_nodes_and_at_last_the_root()
    {
        var marker = EventMarker("Gate", out _);
        // The marker is moved off the origin so that a zero local position proves the root sits on
        // the marker and not at the world's origin.
        marker.Transform.Position = new Vector3(4, 0, 4);
        marker.StateAreaMap[1] = 3;
        marker.StateAreaMap[2] = 3;

        marker.OnStateAreaChanged();

        var root = marker.Transform.Find(LevelEventObjectCreator.StateAreaRootName)!;
        Assert.Equal(Vector3.Zero, root.LocalPosition);
        Assert.Equal(Quaternion.Identity, root.LocalRotation);
        Assert.Equal(Vector3.One, root.LocalScale);
        // The test adds the two nodes itself, under the names that the callback matches against
        // the map's keys.
        var node1 = new SceneObject("状态1区域", root);
        var node2 = new SceneObject("状态2区域", root);

        marker.StateAreaMap.Remove(1);
        // State 2 is still mapped, so only the node of state 1 goes and the root stays.
        marker.OnStateAreaChanged();

        Assert.True(node1.IsDestroyed);
        Assert.False(node2.IsDestroyed);

        marker.StateAreaMap.Remove(2);
        // The map is now empty, so the callback removes the last node and the root with it.
        marker.OnStateAreaChanged();

        Assert.True(node2.IsDestroyed);
        Assert.True(root.IsDestroyed);
        Assert.Null(marker.Transform.Find(LevelEventObjectCreator.StateAreaRootName));
    }

    /// <summary>
    /// Puts a placed-object component on the same scene object as the marker, because
    /// GenerateConfig takes the object's id from there. The test of a marker standing alone
    /// therefore does without this helper.
    /// </summary>
    private static LevelEventObjectCreator EventMarker(string name, out GameplayObjectInstanceCreator creator)
    {
        var obj = new SceneObject(name);
        creator = obj.AddComponent<GameplayObjectInstanceCreator>();
        creator.GameplayObjectConfigId = 2;
        return obj.AddComponent<LevelEventObjectCreator>();
    }
}
