/*
 * Follows addresses through three tables: LoadCountDic holds loads per address,
 * AsyncOperationHandleDic the recorded handle, and DestroyBundle.HolderCounts the counted holders
 * per path. InitCounting installs a provider with ABMode on, while InitContent alone leaves
 * counting off. A counted load records its handle and puts a DestroyBundle on the template or
 * attach object; when the last counted holder of a path goes, the load count is lowered, and at
 * zero the handle is released. Asynchronous loads and EngineObject.Destroy take effect inside a
 * frame, so the tests run one before asserting.
 */
using Game.Assets;
using Host;
using Host.Assets;

namespace Game.Tests.Assets;

/// <summary>Load counts, recorded handles and holder components, with the counting switched on and off.</summary>
public sealed class LoadCountingTests : AssetLayerTestBase
{
    [Fact]
    public void A_template_its_two_clones_and_their_destruction_release_the_handle_once()
    {
        InitCounting();

        var template = Mgr.LoadAssetSync<SceneObject>(Panel)!;
        var handle = Mgr.AsyncOperationHandleDic[Panel];
        Assert.Equal(1, Mgr.LoadCountDic[Panel]);
        var templateHolder = template.GetComponent<DestroyBundle>()!;
        // ObjectType marks the holder of a template, which carries the record without adding to
        // HolderCounts; only SceneObjectType holders are counted.
        Assert.Equal(DestroyBundle.ObjectType, templateHolder.FlagType);
        Assert.Equal([Panel], templateHolder.BundleInfoList.Select(info => info.Path));

        var first = Mgr.Instantiate(template)!;
        var second = Mgr.Instantiate(template, Vector3.Zero, Quaternion.Identity)!;
        Assert.Equal(DestroyBundle.SceneObjectType, first.GetComponent<DestroyBundle>()!.FlagType);
        // Each clone made through the manager receives the template's records as a counted holder,
        // so two clones give 2 and the template adds nothing.
        Assert.Equal(2, DestroyBundle.HolderCounts[Panel]);

        // A later load finds the recorded handle: no new count, the template's holder is given the record afresh.
        Assert.Same(template, Mgr.LoadAssetSync<SceneObject>(Panel));
        Assert.Equal(1, Mgr.LoadCountDic[Panel]);
        Assert.Single(templateHolder.BundleInfoList);

        EngineObject.Destroy(first);
        Host.RunFrame();
        Assert.Equal(1, DestroyBundle.HolderCounts[Panel]);
        Assert.True(handle.IsValid());

        // The holder count goes from 1 to 0, which lowers the load count from 1 to 0. Both entries
        // are then removed rather than left at zero, and the handle is released.
        EngineObject.Destroy(second);
        Host.RunFrame();
        Assert.False(DestroyBundle.HolderCounts.ContainsKey(Panel));
        Assert.False(Mgr.LoadCountDic.ContainsKey(Panel));
        Assert.False(Mgr.AsyncOperationHandleDic.ContainsKey(Panel));
        Assert.False(handle.IsValid());
        // The variable still refers to the object, so Assert.Null would fail; the engine's own ==
        // reports an unloaded object as equal to null.
        Assert.True(template == null, "the released template is unloaded");
    }

    [Fact]
    public void An_asset_loaded_onto_an_attach_object_is_released_with_it()
    {
        InitCounting();
        var image = new SceneObject("Image");

        var sprite = Mgr.LoadAssetSync<Sprite>(Star, image);
        var handle = Mgr.AsyncOperationHandleDic[Star];

        Assert.NotNull(sprite);
        var holder = image.GetComponent<DestroyBundle>()!;
        // The attach object is itself a scene object, so its holder counts at once and no clone is
        // needed to keep the sprite alive.
        Assert.Equal(DestroyBundle.SceneObjectType, holder.FlagType);
        Assert.Equal(1, DestroyBundle.HolderCounts[Star]);

        EngineObject.Destroy(image);
        Host.RunFrame();

        Assert.False(handle.IsValid());
        Assert.Empty(Mgr.LoadCountDic);
    }

    [Fact]
    public void The_callback_form_records_its_asset_on_the_attach_object_when_the_load_completes()
    {
        InitCounting();
        var image = new SceneObject("Image");
        Sprite? received = null;

        Mgr.LoadAssetAsync<Sprite>(Star, image, sprite => received = sprite);
        // The holder is added on completion, not when the load starts, so the image has none until
        // the frame has run.
        Assert.Null(image.GetComponent<DestroyBundle>());
        Host.RunFrame();

        Assert.NotNull(received);
        Assert.Equal([Star], image.GetComponent<DestroyBundle>()!.BundleInfoList.Select(info => info.Path));
        Assert.Equal(1, Mgr.LoadCountDic[Star]);
    }

    [Fact]
    public void The_task_and_callback_forms_of_a_recorded_handle_are_done_before_they_return()
    {
        InitCounting();
        var template = Mgr.LoadAssetSync<SceneObject>(Panel);
        SceneObject? called = null;

        // The synchronous load above recorded the handle, so both forms answer from it without a
        // frame, and the count stays at 1.
        var task = Mgr.LoadAssetAsync<SceneObject>(Panel);
        Mgr.LoadAssetAsync<SceneObject>(Panel, null, asset => called = asset);

        Assert.Same(template, Finished.Result(task));
        Assert.Same(template, called);
        Assert.Equal(1, Mgr.LoadCountDic[Panel]);
    }

    [Fact]
    public void Two_loads_started_before_either_completed_count_twice_and_keep_the_second_handle()
    {
        InitCounting();

        // A handle is recorded on completion, so the second call finds none to reuse and starts
        // its own load. Each completion counts once, giving 2.
        var first = Mgr.LoadAssetAsync<SceneObject>(Panel)!;
        var second = Mgr.LoadAssetAsync<SceneObject>(Panel)!;
        Host.RunFrame();

        Assert.Same(Finished.Result(first), Finished.Result(second));
        Assert.Equal(2, Mgr.LoadCountDic[Panel]);
        Assert.True(Host.Logs.Contains(LogLevel.Error, "--AddLoadCount-->" + Panel));
        var kept = Mgr.AsyncOperationHandleDic[Panel];

        // The first release takes the count from 2 to 1 and must leave the shared asset loaded;
        // the second takes it to 0 and unloads it.
        Mgr.UnloadAsset(Panel);
        Assert.True(kept.IsValid(), "the first release leaves one count");
        Assert.NotNull(Finished.Result(first));

        // The replaced handle was given back when the second was recorded, so the last release unloads the asset.
        Mgr.UnloadAsset(Panel);
        Assert.False(kept.IsValid());
        Assert.True(Finished.Result(first) == null);
    }

    [Fact]
    public void With_counting_off_nothing_is_counted_and_releases_only_log_the_missing_count()
    {
        // InitContent without InitCounting leaves the provider's counting off, so neither the
        // attach object nor the clone leads to a holder or a recorded handle.
        InitContent();
        var image = new SceneObject("Image");

        Assert.NotNull(Mgr.LoadAssetSync<Sprite>(Star, image));
        Assert.NotNull(Mgr.Instantiate(Mgr.LoadAssetSync<SceneObject>(Panel)));
        Assert.Null(image.GetComponent<DestroyBundle>());
        Assert.Empty(Mgr.AsyncOperationHandleDic);

        // This release finds no entry, logs that once and leaves 0. The next two find the entry
        // and lower it to -1 and -2 without logging again, hence a single message at the end.
        Mgr.UnloadAsset(Star);
        Assert.Equal(0, Mgr.LoadCountDic[Star]);
        Assert.Equal(1, Host.Logs.Entries.Count(entry => entry.Message == "--RemoveLoadCount异常-->" + Star));

        Mgr.UnloadAsset(Star);
        Mgr.UnloadAsset(Star);
        Assert.Equal(-2, Mgr.LoadCountDic[Star]);
        Assert.Equal(1, Host.Logs.Entries.Count(entry => entry.Message.StartsWith("--RemoveLoadCount", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_load_with_no_attach_object_that_is_not_a_template_is_counted_but_recorded_nowhere()
    {
        InitCounting();

        Assert.NotNull(Mgr.LoadAssetSync<TextAsset>(Greeting));

        // The key is the address without its "Assets/LocalResources/" prefix, so lookups by the
        // full constant would miss it.
        Assert.Equal(1, Mgr.LoadCountDic["Samples/Greeting.txt"]);
        Assert.True(Host.Logs.Contains(LogLevel.Error, "--loadSuccessHandle-->Samples/Greeting.txt"));
    }

    [Fact]
    public void A_failed_load_is_neither_counted_nor_recorded()
    {
        InitCounting();
        // The address stays known but its load fails, so the test reaches the completion path and
        // not the one for unknown addresses.
        AssetSystem.FailAddress(Panel);
        var image = new SceneObject("Image");

        Assert.Null(Mgr.LoadAssetSync<SceneObject>(Panel, image));

        Assert.Empty(Mgr.LoadCountDic);
        Assert.Null(image.GetComponent<DestroyBundle>());
    }

    [Fact]
    public void A_holder_given_a_counted_record_treats_its_older_records_as_counted()
    {
        InitCounting();
        var holder = new SceneObject("Holder").AddComponent<DestroyBundle>();
        Assert.Null(holder.FlagType);

        holder.AddBundleInfo("A", default, DestroyBundle.ObjectType);
        // One SceneObjectType record changes the flag of the whole holder. "A" was added before
        // that, so it has no count yet.
        holder.AddBundleInfo("B", default, DestroyBundle.SceneObjectType);
        Assert.Equal(DestroyBundle.SceneObjectType, holder.FlagType);
        Assert.False(DestroyBundle.HolderCounts.ContainsKey("A"));

        // An engine copy of a counted holder counts its records itself when it wakes.
        var copy = EngineObject.Instantiate(holder.SceneObject);
        // The copy wakes already flagged as counted and adds one for each of its records: "B" goes
        // from 1 to 2 and "A" from nothing to 1.
        Assert.Equal(2, DestroyBundle.HolderCounts["B"]);
        Assert.Equal(1, DestroyBundle.HolderCounts["A"]);

        // Destroying the copy brings "A" back to 0 and so triggers a load release for a path that
        // was never loaded, which is the logged error checked below.
        EngineObject.DestroyImmediate(copy);
        EngineObject.DestroyImmediate(holder.SceneObject);
        Assert.Empty(DestroyBundle.HolderCounts);
        Assert.True(Host.Logs.Contains(LogLevel.Error, "--RemoveLoadCount异常-->A"));
    }

    [Fact]
    public void Copying_from_no_holder_changes_nothing_and_a_record_with_no_count_releases_nothing()
    {
        InitCounting();
        var template = Mgr.LoadAssetSync<SceneObject>(Panel)!;
        var holder = new SceneObject("Holder").AddComponent<DestroyBundle>();
        holder.AddBundleInfo("Kept", default, DestroyBundle.ObjectType);

        // A null source ends the call before the flag is applied; otherwise the holder would turn
        // into a counted one.
        holder.AddBundleInfos(null, DestroyBundle.SceneObjectType);
        Assert.Equal(DestroyBundle.ObjectType, holder.FlagType);
        Assert.Single(holder.BundleInfoList);

        // An engine copy of the template never counted; with no counted holder alive it lowers and releases nothing.
        var copy = EngineObject.Instantiate(template);
        EngineObject.DestroyImmediate(copy);
        Assert.Equal(1, Mgr.LoadCountDic[Panel]);
        Assert.True(Mgr.AsyncOperationHandleDic[Panel].IsValid());
    }

    [Fact]
    public void A_record_without_a_path_is_refused_before_the_holder_changes()
    {
        var holder = new SceneObject("Holder").AddComponent<DestroyBundle>();

        // The path is checked first, so a refused record leaves the list, the flag and the shared
        // counts untouched.
        Assert.Throws<ArgumentNullException>(() => holder.AddBundleInfo(null!, default, DestroyBundle.SceneObjectType));

        Assert.Empty(holder.BundleInfoList);
        Assert.Null(holder.FlagType);
        Assert.Empty(DestroyBundle.HolderCounts);
    }

    [Fact]
    public void A_recorded_handle_released_elsewhere_is_no_longer_reused()
    {
        InitCounting();
        var template = Mgr.LoadAssetSync<SceneObject>(Panel);
        // Releasing through AssetSystem goes past the manager, so its dictionary keeps a dead
        // handle and its count stays at 1.
        AssetSystem.Release(Mgr.AsyncOperationHandleDic[Panel]);

        Assert.Null(Mgr.GetAsyncOperationHandleResult<SceneObject>(Panel));
        // The dead handle is passed over and the asset loaded anew. As nothing lowered the earlier
        // count, it rises from 1 to 2.
        var again = Mgr.LoadAssetSync<SceneObject>(Panel);

        Assert.NotNull(again);
        Assert.NotSame(template, again);
        Assert.Equal(2, Mgr.LoadCountDic[Panel]);
    }
}
