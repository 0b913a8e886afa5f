/*
 * Loads the "Fixture/RoundTrip" template through AssetSystem and checks four stages of its life:
 * the loaded state, a clone made from it, a load by component type, and its release. Field values
 * and object references are compared against fixed expectations. A loaded template stays out of
 * the active scene and does not wake; only Instantiate gives a live copy. The constructor
 * registers the component types before a test body starts loading.
 */
using Host.Assets;

namespace Host.Tests.Assets;

public sealed class TemplateTests : AssetTestBase
{
    public TemplateTests()
        : base(TestContent.Fixture)
    {
        // The base constructor has already run with the fixture folder; registration only has to
        // come before the first load, which happens in the test bodies.
        ComponentTypes.Register(typeof(PanelView).Assembly);
    }

    [Fact]
    public void A_loaded_template_has_its_fields_and_references_in_place_and_stays_dormant_outside_the_scene()
    {
        var template = AssetSystem.LoadAssetAsync<SceneObject>("Fixture/RoundTrip").WaitForCompletion()!;

        var panel = template.GetComponent<PanelView>()!;
        var header = template.Transform.GetChild(0).SceneObject;
        var badge = header.GetComponent<Badge>()!;
        Assert.Equal("Panel", template.Name);
        Assert.Equal(5, template.Layer);
        Assert.Equal(new Vector3(10, 20, 0), template.Transform.LocalPosition);
        Assert.Equal((42, 1.5f, "面板", true), (panel.Score, panel.Speed, panel.Title, panel.Visible));
        Assert.Equal((PanelMode.Pinned, PanelMode.Shown), (panel.Mode, panel.Fallback));
        Assert.Equal(new Vector3(1, 2, 3), panel.Offset);
        Assert.Equal(new Color(1, 0.5f, 0, 1), panel.Tint);
        Assert.Equal((-1f, 1f), (panel.Limits.Min, panel.Limits.Max));
        Assert.Equal([3, 1, 2], panel.Steps);
        Assert.Equal(["a", "b"], panel.Slots.Select(s => s.Label));
        // The slot's target has to be the very child found through the hierarchy, so an
        // equal-looking copy would fail here.
        Assert.Same(header, panel.Slots[1].Target);
        Assert.Equal(("main", new Vector2(4, 5)), (panel.Main.Label, panel.Main.Offset));
        Assert.Same(header.Transform, panel.Header);
        Assert.Same(badge, panel.Badge);
        Assert.Same(panel, badge.Owner);
        Assert.False(badge.Enabled);
        Assert.Equal((16, 8), (panel.Icon!.Width, panel.Icon.Height));
        Assert.Equal(7, panel.Hidden);
        Assert.False(template.Transform.GetChild(1).SceneObject.ActiveSelf);

        Assert.Equal(0, panel.AwakeCalls);
        Assert.DoesNotContain(template, Scenes.Active.GetRootObjects());
    }

    [Fact]
    public void Instantiating_a_template_wakes_a_clone_in_the_active_scene_whose_references_point_into_the_clone()
    {
        var template = AssetSystem.LoadAssetAsync<SceneObject>("Fixture/RoundTrip").WaitForCompletion()!;

        var clone = EngineObject.Instantiate(template);

        var panel = clone.GetComponent<PanelView>()!;
        var header = clone.Transform.GetChild(0).SceneObject;
        Assert.Contains(clone, Scenes.Active.GetRootObjects());
        Assert.Equal(1, panel.AwakeCalls);
        Assert.Equal(0, template.GetComponent<PanelView>()!.AwakeCalls);
        Assert.Same(header.Transform, panel.Header);
        Assert.Same(header.GetComponent<Badge>(), panel.Badge);
        Assert.Same(panel, panel.Badge!.Owner);
        Assert.Same(header, panel.Slots[1].Target);
        // The icon stays shared with the template, while the references checked above moved to the
        // clone's own objects.
        Assert.Same(template.GetComponent<PanelView>()!.Icon, panel.Icon);
        Assert.Equal([3, 1, 2], panel.Steps);
        // Equal contents in a separate list: editing the clone's steps must not change the
        // template.
        Assert.NotSame(template.GetComponent<PanelView>()!.Steps, panel.Steps);
    }

    [Fact]
    public void A_template_load_for_a_component_type_gives_the_root_component()
    {
        var panel = AssetSystem.LoadAssetAsync<PanelView>("Fixture/RoundTrip").WaitForCompletion();

        Assert.Equal(42, panel!.Score);
    }

    [Fact]
    public void Releasing_the_last_load_destroys_the_template_and_the_assets_it_named()
    {
        var first = AssetSystem.LoadAssetAsync<SceneObject>("Fixture/RoundTrip");
        var second = AssetSystem.LoadAssetAsync<SceneObject>("Fixture/RoundTrip");
        var template = first.WaitForCompletion()!;
        Assert.Same(template, second.WaitForCompletion());
        var icon = template.GetComponent<PanelView>()!.Icon!;

        // Two loads gave one template, so it takes two releases: after the first it is still
        // alive, after the second both it and its icon are destroyed.
        AssetSystem.Release(first);
        Assert.True(EngineObject.IsAlive(template));
        AssetSystem.Release(second);

        Assert.False(EngineObject.IsAlive(template));
        Assert.False(EngineObject.IsAlive(icon));
        Assert.True(template == null);
    }
}
