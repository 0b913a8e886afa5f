/*
 * Checks which scene an object belongs to, and whether it survives, as scenes are loaded, added
 * and unloaded. xUnit creates the class anew for each test, so the constructor registers the two
 * scene builders every time. The tests load those scenes by name, then look objects up with
 * SceneObject.Find and read the lifecycle calls that Probe components leave in the shared Journal.
 */
namespace Host.Tests;

/// <summary>
/// xUnit does not run classes of one collection in parallel; TransformTests belongs to the same
/// one.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class SceneTests : EngineTestBase
{
    public SceneTests()
    {
        Scenes.Register("Level", _ => new SceneObject("level-object").AddComponent<Probe>());
        Scenes.Register("Extra", _ => new SceneObject("extra-object"));
    }

    [Fact]
    public void A_single_load_replaces_the_scenes_but_keeps_persistent_objects()
    {
        var kept = new SceneObject("kept");
        kept.AddComponent<Probe>();
        var keptChild = new SceneObject("kept-child", kept.Transform);
        var dropped = new SceneObject("dropped");
        dropped.AddComponent<Probe>();
        // Marking the child is enough to carry its root along: both objects must end up in the
        // persistent scene.
        EngineObject.KeepAcrossSceneLoads(keptChild);

        var loaded = new List<string>();
        Scenes.Loaded += (scene, mode) => loaded.Add($"{scene.Name} {mode}");
        var level = Scenes.Load("Level");

        // The variable still holds a reference after the load, so this relies on == treating a
        // destroyed object as null.
        Assert.True(dropped == null);
        Assert.True(kept != null);
        Assert.Same(Scenes.Persistent, kept.Scene);
        Assert.Same(Scenes.Persistent, keptChild.Scene);
        Assert.Same(level, Scenes.Active);
        // The persistent scene is not counted, although kept now lives there.
        Assert.Equal(1, Scenes.Count);
        Assert.Same(level, SceneObject.Find("level-object")!.Scene);
        Assert.Same(kept, SceneObject.Find("kept"));
        Assert.Equal(["Level Single"], loaded);
        Assert.Contains("dropped.OnDestroy", Journal.Events);
        Assert.DoesNotContain("kept.OnDestroy", Journal.Events);
    }

    [Fact]
    public void Additive_loads_add_scenes_and_unloading_destroys_only_that_scene()
    {
        var first = Scenes.Active;
        var mine = new SceneObject("mine");
        var extra = Scenes.Load("Extra", SceneLoadMode.Additive);

        Assert.Equal(2, Scenes.Count);
        Assert.Same(first, Scenes.Active);
        var extraObject = SceneObject.Find("extra-object")!;
        Assert.Same(extra, extraObject.Scene);

        Assert.True(Scenes.Unload("Extra"));
        Assert.True(extraObject == null);
        Assert.False(extra.IsLoaded);
        Assert.True(mine != null);
        // Unloading a name that is no longer loaded returns false, whereas the persistent scene
        // and an unregistered name throw.
        Assert.False(Scenes.Unload("Extra"));
        Assert.Throws<InvalidOperationException>(() => Scenes.Unload(Scenes.Persistent));
        Assert.Throws<ArgumentException>(() => Scenes.Load("Unknown"));
    }

    [Fact]
    public void An_asynchronous_load_completes_at_the_start_of_the_next_frame()
    {
        var operation = Scenes.LoadAsync("Level", SceneLoadMode.Additive);
        Assert.False(operation.IsDone);
        Assert.Null(SceneObject.Find("level-object"));

        Host.RunFrame();

        Assert.True(operation.IsDone);
        Assert.Equal("Level", operation.Scene!.Name);
        // The scene is built before the frame's script phases, so the new Probe goes from Awake to
        // LateUpdate within one frame.
        Assert.Equal(["level-object.Awake", "level-object.OnEnable", "level-object.Start", "level-object.FixedUpdate", "level-object.Update", "level-object.LateUpdate"], Journal.Events);
    }

    [Fact]
    public void Reparenting_into_another_scene_moves_the_object_there()
    {
        var extra = Scenes.Load("Extra", SceneLoadMode.Additive);
        var mover = new SceneObject("mover");
        var child = new SceneObject("child", mover.Transform);
        mover.Transform.SetParent(SceneObject.Find("extra-object")!.Transform);
        Assert.Same(extra, mover.Scene);
        Assert.Same(extra, child.Scene);
    }
}
