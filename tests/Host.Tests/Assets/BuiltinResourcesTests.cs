/*
 * Checks loading from the Resources folder of the content root, where assets are named by path
 * without extension and no catalog is involved. Load answers at once, LoadAsync gives a request
 * that completes in a later frame or when waited for, and both hand out assets from a static store
 * that the base class resets. Loaded templates stay outside the scene until they are instantiated.
 */
using Host.Assets;

namespace Host.Tests.Assets;

public sealed class BuiltinResourcesTests : AssetTestBase
{
    [Fact]
    public void A_path_loads_as_the_requested_type_and_stays_shared_until_unloaded()
    {
        var sprite = BuiltinResources.Load<Sprite>("Samples/white")!;
        Assert.Same(sprite, BuiltinResources.Load<Sprite>("Samples/white"));
        Assert.Equal((4, 4), (sprite.Width, sprite.Height));

        // Unloading destroys the shared sprite and drops it from the store, so the next load must
        // build a new object instead of returning the dead one.
        BuiltinResources.UnloadAsset(sprite);

        Assert.False(EngineObject.IsAlive(sprite));
        var again = BuiltinResources.Load<Sprite>("Samples/white");
        Assert.NotSame(sprite, again);
        Assert.True(EngineObject.IsAlive(again));
    }

    /// <summary>
    /// Each path gives null and no exception. The fourth would resolve back to Samples/Hello, which
    /// exists, so dot segments are refused even when the path ends inside the folder.
    /// </summary>
    [Theory]
    [InlineData("Samples/Missing")]
    [InlineData("Samples/white.png")]
    [InlineData("../Assets/catalog")]
    [InlineData("Samples/../Samples/Hello")]
    [InlineData("/etc/passwd")]
    [InlineData("Samples/*")]
    public void A_path_that_names_no_file_inside_the_folder_gives_none(string path)
    {
        Assert.Null(BuiltinResources.Load<TextAsset>(path));
    }

    [Fact]
    public void A_request_completes_in_a_later_frame_with_its_asset()
    {
        var request = BuiltinResources.LoadAsync<TextAsset>("Samples/Hello");
        BuiltinLoadRequest? seen = null;
        request.Completed += r => seen = r;
        Assert.False(request.IsDone);
        Assert.Null(request.Asset);

        Host.RunFrame();

        Assert.True(request.IsDone);
        Assert.Same(request, seen);
        Assert.Equal("Hello from the built-in resource folder\n", ((TextAsset)request.Asset!).Text);
    }

    [Fact]
    public void A_request_for_a_malformed_file_completes_with_none_and_logs_the_file()
    {
        var root = UseTemporaryRoot();
        // The text is long enough to be judged by its signature; a very short file is reported as
        // too short instead.
        Write("Resources/broken.png", "a text file that is no PNG at all");

        var request = BuiltinResources.LoadAsync<Sprite>("broken");

        // Waiting on a request returns null for a broken file and leaves the exception in Error,
        // whereas the direct Load throws it.
        Assert.Null(request.WaitForCompletion());
        Assert.Contains(Path.Combine(root, "Resources", "broken.png"), request.Error!.Message);
        Assert.Contains(Host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("bad signature", StringComparison.Ordinal));
    }

    [Fact]
    public void A_template_from_the_folder_instantiates_into_the_active_scene()
    {
        var template = BuiltinResources.Load<SceneObject>("Samples/Marker")!;

        var clone = EngineObject.Instantiate(template);

        Assert.Equal(new Vector3(0, 1, 0), clone.Transform.LocalPosition);
        Assert.Contains(clone, Scenes.Active.GetRootObjects());
        Assert.DoesNotContain(template, Scenes.Active.GetRootObjects());
    }
}
