/*
 * Checks the asset system against real sample content: labels and their locations, typed loading,
 * cloned templates, folder addresses, fonts, materials and scenes. Most loads are finished on the
 * spot with WaitForCompletion, while some tests run a frame and then read the handle, which also
 * holds the status and any error. Keys are not unique, so the requested type or a location decides
 * which asset is meant.
 */
using Host.Assets;
using Host.Rendering;
using Host.UI;

namespace Host.Tests.Assets;

public sealed class AssetSystemContentTests : AssetTestBase
{
    [Fact]
    public void The_locations_of_a_label_come_in_catalog_order_with_a_repeated_primary_key_kept()
    {
        var handle = AssetSystem.LoadResourceLocationsAsync("samples");
        Host.RunFrame();

        // The repeated key stands for two different assets, a sprite and a text, as the kinds
        // below show.
        Assert.Equal(["Samples/Star", "Samples/Star", "Samples/SamplePanel"], handle.Result!.Select(l => l.PrimaryKey));
        Assert.Equal([AssetKind.Sprite, AssetKind.Text, AssetKind.Template], handle.Result!.Select(l => l.ResourceKind));
    }

    [Fact]
    public void The_locations_of_a_label_for_a_type_keep_only_those_that_load_as_it()
    {
        var sprites = AssetSystem.LoadResourceLocationsAsync("samples", typeof(Sprite)).WaitForCompletion()!;
        // A label that nobody carries gives an empty list and not a null result.
        var unknown = AssetSystem.LoadResourceLocationsAsync("no-such-label").WaitForCompletion()!;

        Assert.Equal("Samples/Star", sprites.Single().PrimaryKey);
        Assert.Empty(unknown);
    }

    [Fact]
    public void Each_location_of_a_label_loads_by_location()
    {
        var locations = AssetSystem.LoadResourceLocationsAsync("samples").WaitForCompletion()!;

        // Loading by key alone could not tell the two stars apart; the location carries the kind,
        // so one gives a sprite and the other a text.
        var loaded = locations.Select(l => AssetSystem.LoadAssetAsync<object>(l).WaitForCompletion()).ToList();

        Assert.IsType<Sprite>(loaded[0]);
        Assert.Equal("star: 16x8, pivot centre\n", Assert.IsType<TextAsset>(loaded[1]).Text);
        Assert.IsType<SceneObject>(loaded[2]);
    }

    [Fact]
    public void The_requested_type_decides_what_a_json_file_is()
    {
        var template = AssetSystem.LoadAssetAsync<object>("Samples/SamplePanel").WaitForCompletion();
        // The same key as above, but asking for text gives the raw JSON instead of the objects
        // built from it.
        var text = AssetSystem.LoadAssetAsync<TextAsset>("Samples/SamplePanel").WaitForCompletion();

        var root = Assert.IsType<SceneObject>(template);
        Assert.Equal(["Title", "Body", "PanelCamera"], Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).SceneObject.Name));
        Assert.StartsWith("{", text!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_sample_panel_carries_its_widgets_with_their_assets_and_references_into_a_clone()
    {
        var template = AssetSystem.LoadAssetAsync<SceneObject>("Samples/SamplePanel").WaitForCompletion()!;

        var clone = EngineObject.Instantiate(template);

        var canvas = clone.GetComponent<Canvas>()!;
        var title = clone.Transform.GetChild(0).SceneObject;
        var body = clone.Transform.GetChild(1).SceneObject;
        Assert.IsType<RectangleTransform>(clone.Transform);
        Assert.Equal(new Vector2(400, 300), ((RectangleTransform)clone.Transform).SizeBeyondAnchors);
        Assert.Equal((CanvasRenderMode.Camera, 5), (canvas.RenderMode, canvas.SortingOrder));
        // The reference has to lead to the camera inside the clone. Pointing at the template's
        // camera would tie all clones to one shared object.
        Assert.Same(clone.Transform.GetChild(2).SceneObject.GetComponent<Camera>(), canvas.WorldCamera);
        Assert.Equal(("示例面板", 24), (title.GetComponent<Label>()!.Text, title.GetComponent<Label>()!.FontSize));
        Assert.True(title.GetComponent<Label>()!.Font!.IsCollection);
        Assert.Equal((16, 8), (body.GetComponent<Image>()!.Sprite!.Width, body.GetComponent<Image>()!.Sprite!.Height));
        // An object that is inactive in the template stays so in the clone.
        Assert.False(body.ActiveSelf);
        Assert.Equal(Layers.UI, title.Layer);
    }

    /// <summary>
    /// The table file is known by its full path and not by its bare name, while the samples are the
    /// other way round: relative to their folder, with or without the ENG prefix, but not by full
    /// path.
    /// </summary>
    [Theory]
    [InlineData("Assets/ClientServer/Data/Tables/Gen/NoHotfix/skill_skilltable.bytes", true)]
    [InlineData("skill_skilltable.bytes", false)]
    [InlineData("Samples/Greeting.txt", true)]
    [InlineData("ENG/Samples/Greeting.txt", true)]
    [InlineData("Assets/LocalResources/Samples/Greeting.txt", false)]
    [InlineData("Fonts/Default", true)]
    public void Folder_rules_address_files_by_their_path_or_relative_to_their_folder(string address, bool known)
    {
        var locator = AssetSystem.InitializeAsync().WaitForCompletion()!;

        // Null for the type means that the address alone decides, whatever kind of asset it leads
        // to.
        Assert.Equal(known, locator.Locate(address, null, out _));
    }

    [Fact]
    public void Every_table_file_is_a_text_asset_under_the_tables_label()
    {
        var tables = AssetSystem.LoadResourceLocationsAsync("tables", typeof(TextAsset)).WaitForCompletion()!;
        var skills = AssetSystem.LoadAssetAsync<TextAsset>("Assets/ClientServer/Data/Tables/Gen/NoHotfix/skill_skilltable.bytes").WaitForCompletion();

        // The count is exact, so adding or removing a table file means changing it here.
        Assert.Equal(63, tables.Count);
        Assert.NotEmpty(skills!.Bytes);
    }

    [Fact]
    public void Fonts_and_materials_load_with_what_the_backend_needs()
    {
        var font = AssetSystem.LoadAssetAsync<Font>("Fonts/Default").WaitForCompletion()!;
        var material = AssetSystem.LoadAssetAsync<Material>("Samples/Gamma").WaitForCompletion()!;

        Assert.True(font.IsCollection);
        Assert.Equal("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc", font.SourcePath);
        // Passes are counted from 0, so index 1 is the second and last of the two.
        Assert.Equal(("Hidden/GammaBlit", 2, "ToGamma"), (material.ShaderName, material.PassCount, material.Passes[1]));
    }

    [Fact]
    public void An_additive_scene_wakes_beside_the_active_one_and_its_unload_releases_the_load_handle()
    {
        var scenesBefore = Scenes.Count;
        var load = AssetSystem.LoadSceneAsync("Samples/SampleScene", priority: 50);
        // The load is not finished within the call; it takes the frame below.
        Assert.False(load.IsDone);

        Host.RunFrame();

        var scene = load.Result!;
        Assert.Equal(scenesBefore + 1, Scenes.Count);
        // The new scene is added without becoming the active one.
        Assert.NotSame(scene, Scenes.Active);
        Assert.Equal(["SampleSceneRoot", "SampleSceneLight"], scene.GetRootObjects().Select(o => o.Name));
        Assert.NotNull(SceneObject.Find("SampleSceneRoot/Marker"));

        // The unload takes the handle of the load and not the scene, which is why that handle has
        // to be kept until here.
        var unload = AssetSystem.UnloadSceneAsync(load);
        Host.RunFrame();

        Assert.Equal(OperationStatus.Succeeded, unload.Status);
        Assert.False(scene.IsLoaded);
        Assert.Equal(scenesBefore, Scenes.Count);
        // The handle is used up by the unload, so its result must not be read through it
        // afterwards; the scene was put in a variable before.
        Assert.False(load.IsValid());
    }

    [Fact]
    public void A_scene_address_that_is_not_a_scene_fails_to_load()
    {
        // The key exists, but as a template. The call itself does not throw; the failure shows in
        // the handle after the next frame.
        var load = AssetSystem.LoadSceneAsync("Samples/SamplePanel");

        Host.RunFrame();

        Assert.Equal(OperationStatus.Failed, load.Status);
        Assert.Contains("No scene has the key 'Samples/SamplePanel'", load.OperationException!.Message);
    }
}
