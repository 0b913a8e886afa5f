/*
 * Checks how the LOD controller stores a level for each category and passes it on to the groups of
 * that category. SetLevel stores the level first and then walks the groups, switching those at
 * another level; a group that registers later is brought to the stored level instead. The first
 * tests use RecordingGroup, which logs the calls it gets, and the last ones use the real group
 * components on scene objects. Every test has its own rig with only the LOD component.
 */
using Game.Render;
using Host;
using Host.Assets;
using Host.Rendering;

namespace Game.Tests.Render;

[Collection(ProcessStateCollection.Name)]
public sealed class LodControllerTests : IDisposable
{
    private readonly RootRig _rig = new(withAdaptive: false, withPostProcess: false);

    private LodControllerComponent Lod => _rig.Lod!;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_category_never_set_reads_high()
    {
        Assert.Equal(LodLevel.High, Lod.GetLevel(LodCategory.Effect));
        // Reading a level creates no set of groups, so without autoCreate there is still null
        // here.
        Assert.Null(Lod.GetGroups(LodCategory.Effect, autoCreate: false));
    }

    [Fact]
    public void Groups_already_at_the_level_are_not_called_but_the_level_is_stored()
    {
        var a = new RecordingGroup(LodCategory.Model, LodLevel.Low);
        var b = new RecordingGroup(LodCategory.Model, LodLevel.Low);
        // Adding to the set directly bypasses RegisterLodGroup, which would have called
        // SetLodLevel and left an entry in Calls.
        Lod.GetGroups(LodCategory.Model, autoCreate: true)!.UnionWith([a, b]);

        Lod.SetLevel(LodCategory.Model, LodLevel.Low);

        Assert.Empty(a.Calls);
        Assert.Empty(b.Calls);
        Assert.Equal(LodLevel.Low, Lod.GetLevel(LodCategory.Model));
    }

    [Fact]
    public void A_group_at_another_level_switches_from_it_and_then_reads_the_new_level_while_other_categories_stay()
    {
        var model = new RecordingGroup(LodCategory.Model, LodLevel.Medium);
        var effect = new RecordingGroup(LodCategory.Effect, LodLevel.Medium);
        Lod.GetGroups(LodCategory.Model, autoCreate: true)!.Add(model);
        Lod.GetGroups(LodCategory.Effect, autoCreate: true)!.Add(effect);

        Lod.SetLevel(LodCategory.Model, LodLevel.Low);

        Assert.Equal(["Switch Medium->Low"], model.Calls);
        // SwitchLodLevel in RecordingGroup leaves LodLevel alone, so the controller itself must
        // have written Low after the call.
        Assert.Equal(LodLevel.Low, model.LodLevel);
        Assert.Empty(effect.Calls);
    }

    [Fact]
    public void A_group_registering_later_is_set_to_the_stored_level_without_a_switch_and_can_leave()
    {
        // The level is stored while the category has no groups, and waits there for those that
        // register later.
        Lod.SetLevel(LodCategory.Effect, LodLevel.Medium);
        var group = new RecordingGroup(LodCategory.Effect, LodLevel.None);

        Lod.RegisterLodGroup(group);
        Assert.Equal(["Set Medium"], group.Calls);
        Assert.Equal(LodLevel.Medium, group.LodLevel);

        Lod.UnregisterLodObject(group);
        Lod.SetLevel(LodCategory.Effect, LodLevel.Low);
        // Still the one call from registering: the change to Low did not reach the group that
        // left.
        Assert.Single(group.Calls);
    }

    [Fact]
    public void A_group_that_throws_ends_the_walk_after_the_level_was_stored()
    {
        var first = new RecordingGroup(LodCategory.Model, LodLevel.High) { Throws = true };
        var second = new RecordingGroup(LodCategory.Model, LodLevel.High);
        // The checks on the second group rely on the set being walked in the order given here,
        // with the throwing group first.
        Lod.GetGroups(LodCategory.Model, autoCreate: true)!.UnionWith([first, second]);

        Assert.Throws<InvalidOperationException>(() => Lod.SetLevel(LodCategory.Model, LodLevel.Low));

        Assert.Equal(LodLevel.Low, Lod.GetLevel(LodCategory.Model));
        // The walk stopped before this group, so it stays at High while the controller already
        // reads Low. Callers that catch the exception must expect the two to differ.
        Assert.Equal(LodLevel.High, second.LodLevel);
        Assert.Empty(second.Calls);
    }

    [Fact]
    public void Scene_object_groups_register_when_enabled_and_show_only_their_level()
    {
        var low = new SceneObject("low");
        var both = new SceneObject("both");
        var high = new SceneObject("high");
        var holder = new SceneObject("group");
        // The holder stays inactive while its lists are filled, so that enabling it registers a
        // complete group and applies the stored level at once.
        holder.SetActive(false);
        var group = holder.AddComponent<SceneObjectLodGroup>();
        group.LowObjects = [low, both];
        group.MediumObjects = [both];
        group.HighObjects = [high];
        Lod.SetLevel(LodCategory.Model, LodLevel.Low);

        holder.SetActive(true);
        // The object named both is in the low and the medium list, so it must stay on at either
        // level, even though the other level's list is being turned off.
        Assert.Equal((true, true, false), (low.ActiveSelf, both.ActiveSelf, high.ActiveSelf));

        Lod.SetLevel(LodCategory.Model, LodLevel.Medium);
        Assert.Equal((false, true, false), (low.ActiveSelf, both.ActiveSelf, high.ActiveSelf));

        // None has no list of its own, so every listed object goes off.
        Lod.SetLevel(LodCategory.Model, LodLevel.None);
        Assert.Equal((false, false, false), (low.ActiveSelf, both.ActiveSelf, high.ActiveSelf));

        holder.SetActive(false);
        // Disabling takes the group out, but the category's set remains, so this is an empty set
        // and not null.
        Assert.Empty(Lod.GetGroups(LodCategory.Model, autoCreate: false)!);
    }

    [Fact]
    public void Component_groups_enable_only_their_level()
    {
        var target = new SceneObject("model");
        var cheap = target.AddComponent<Marker>();
        var rich = target.AddComponent<Marker>();
        var group = target.AddComponent<ComponentLodGroup>();
        // Set before the call to RegisterLodGroup below, since the category decides which levels
        // the group follows.
        group.AssignedCategory = LodCategory.Effect;
        group.LowComponents = [cheap];
        group.HighComponents = [rich];

        Lod.RegisterLodGroup(group);   // enabled before its lists were filled: bring it to the level again
        // Nothing has set the Effect category yet, so it reads High and the rich component is the
        // one enabled.
        Assert.Equal((false, true), (cheap.Enabled, rich.Enabled));

        Lod.SetLevel(LodCategory.Effect, LodLevel.Low);
        Assert.Equal((true, false), (cheap.Enabled, rich.Enabled));
    }

    [Fact]
    public void Renderer_groups_give_the_mesh_their_level_s_materials_and_keep_them_for_a_level_without_a_list()
    {
        var cheap = new Material("cheap", "Unlit", Color.White, ["p"]);
        var rich = new Material("rich", "Lit", Color.White, ["p"]);
        var model = new SceneObject("model");
        model.SetActive(false);
        var mesh = model.AddComponent<MeshSource>();
        var group = model.AddComponent<RendererLodGroup>();
        group.LowMaterials = [cheap];
        group.HighMaterials = [rich];
        model.SetActive(true);
        Assert.Equal([rich], mesh.SharedMaterials);

        Lod.SetLevel(LodCategory.Model, LodLevel.Low);
        Assert.Equal([cheap], mesh.SharedMaterials);

        // There is no medium list, so the mesh keeps the cheap material from Low, yet the group's
        // own level still moves to Medium.
        Lod.SetLevel(LodCategory.Model, LodLevel.Medium);
        Assert.Equal([cheap], mesh.SharedMaterials);
        Assert.Equal(LodLevel.Medium, group.LodLevel);
    }

    private sealed class Marker : ScriptComponent;

    /// <summary>
    /// Logs each call with its levels, in order. The calls do not touch LodLevel, so a test can
    /// tell what the controller wrote from what it called.
    /// </summary>
    private sealed class RecordingGroup(LodCategory category, LodLevel level) : ILodGroup
    {
        public List<string> Calls { get; } = [];

        public bool Throws { get; init; }

        public LodCategory LodCategory => category;

        public LodLevel LodLevel { get; set; } = level;

        public void SetLodLevel(LodLevel level) => Calls.Add($"Set {level}");

        public void SwitchLodLevel(LodLevel lastLevel, LodLevel newLevel)
        {
            // Throws before logging, so a failed switch leaves no entry in Calls. SetLodLevel is
            // not affected by the flag.
            if (Throws)
            {
                throw new InvalidOperationException("group failed");
            }

            Calls.Add($"Switch {lastLevel}->{newLevel}");
        }
    }
}
