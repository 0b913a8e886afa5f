/*
 * Drives ResourceMgr through both of its providers: a new manager answers through LegacyProvider,
 * and InitContent from the base class switches it to AddressableProvider. Synchronous loads return
 * their result directly, while task and callback loads finish in a later frame, so those tests
 * start the load, run frames on Host and then assert. AssetSystem supplies the failure cases by
 * failing an address, dropping pending loads or adding a broken locator.
 */
using Game.Assets;
using Host;
using Host.Assets;

namespace Game.Tests.Assets;

/// <summary>The facade over the shipped content, before and after initialisation.</summary>
public sealed class ResourceMgrLoadTests : AssetLayerTestBase
{
    [Fact]
    public void Before_init_address_loads_yield_nothing_even_for_assets_that_exist()
    {
        var called = 0;

        Assert.Null(Mgr.LoadAssetSync<TextAsset>(Greeting));
        // The task itself is null here, so callers must check it before awaiting;
        // LoadSceneObjectAsync below instead gives a completed task that holds null.
        Assert.Null(Mgr.LoadAssetAsync<TextAsset>(Greeting));
        // Adding 1 for null and 100 for an asset makes a total of 1 prove both a single call and
        // an empty result.
        Mgr.LoadAssetAsync<TextAsset>(Greeting, null, asset => called += asset is null ? 1 : 100);
        var templateTask = Mgr.LoadSceneObjectAsync(Panel);

        Assert.Equal(1, called);
        Assert.True(templateTask.IsCompletedSuccessfully);
        Assert.Null(Finished.Result(templateTask));
        // The synchronous clone throws for a missing template, where the task form above yields
        // null.
        Assert.Throws<ArgumentNullException>(() => Mgr.LoadSceneObject(Panel));
        var failure = Assert.Throws<Exception>(() => Mgr.LoadAssetsSyncByLabel("samples", new Dictionary<string, EngineObject?>()));
        Assert.Equal("Legacy Provider nonsupport, Please use AddressableProvider", failure.Message);
    }

    [Fact]
    public void The_legacy_provider_loads_from_the_built_in_folder_when_called_directly()
    {
        var legacy = Assert.IsType<LegacyProvider>(Mgr.ResourceProvider);

        // The legacy provider denies having an asset that it loads on the next line, so its
        // HasAsset says nothing about what it can load.
        Assert.False(legacy.HasAsset("Samples/Hello"));
        Assert.Equal("Hello from the built-in resource folder", legacy.LoadAssetSync<TextAsset>("Samples/Hello", null)?.Text.Trim());
        Assert.Throws<Exception>(() => legacy.Unload(default(OperationHandle)));
        Assert.Throws<Exception>(() => legacy.InstantiateSceneObject("Samples/Hello", null, false));
    }

    [Fact]
    public void The_legacy_task_and_callback_loads_finish_in_a_later_frame()
    {
        var legacy = new LegacyProvider();
        TextAsset? called = null;

        var task = legacy.LoadAssetAsync<TextAsset>("Samples/Hello", null);
        legacy.LoadAssetAsync<TextAsset>("Samples/Hello", null, asset => called = asset);
        Assert.False(task.IsCompleted);
        Assert.Null(called);

        // The load may take up to three frames; the test fixes only that it is not done at once.
        Host.RunUntil(() => task.IsCompleted, maxFrames: 3);
        Assert.NotNull(Finished.Result(task));
        Assert.Same(Finished.Result(task), called);
    }

    [Fact]
    public void The_language_folder_is_tried_first_once_a_language_is_set()
    {
        InitContent();
        Assert.Equal("你好，世界", Mgr.LoadAssetSync<TextAsset>(Greeting)?.Text);

        // With a language set, "ENG/Samples/Greeting.txt" is tried before "Samples/Greeting.txt".
        Mgr.LanguageType = "ENG";
        Assert.Equal("Hello, world", Mgr.LoadAssetSync<TextAsset>(Greeting)?.Text);
        Assert.Equal("BannerENG", Mgr.LoadSceneObject(Banner)?.Name);
    }

    [Fact]
    public void A_variant_that_fails_to_load_falls_back_in_the_synchronous_load_only()
    {
        InitContent();
        Mgr.LanguageType = "ENG";
        // The variant stays known but fails to load. The synchronous load then tries the plain
        // address, while the other two forms settle on the variant and end with null.
        AssetSystem.FailAddress("ENG/Samples/Greeting.txt");
        // Starting from a real asset means the final null can only come from the callback having
        // run.
        TextAsset? called = new("unset", []);

        Assert.Equal("你好，世界", Mgr.LoadAssetSync<TextAsset>(Greeting)?.Text);
        var task = Mgr.LoadAssetAsync<TextAsset>(Greeting)!;
        Mgr.LoadAssetAsync<TextAsset>(Greeting, null, asset => called = asset);
        Host.RunFrame();

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Null(Finished.Result(task));
        Assert.Null(called);
    }

    [Fact]
    public void Task_and_callback_loads_complete_in_the_next_frame_in_the_order_they_were_started()
    {
        InitContent();
        var order = new List<string>();

        var first = Mgr.LoadAssetAsync<TextAsset>(Greeting)!;
        // ExecuteSynchronously runs the continuation on the completing thread, inside the frame.
        // Without it the thread pool could add the entry late or out of order.
        first.ContinueWith(_ => order.Add("task 1"), TaskContinuationOptions.ExecuteSynchronously);
        Mgr.LoadAssetAsync<SceneObject>(Panel, null, _ => order.Add("callback"));
        var second = Mgr.LoadAssetAsync<Sprite>(Star)!;
        second.ContinueWith(_ => order.Add("task 2"), TaskContinuationOptions.ExecuteSynchronously);
        Assert.False(first.IsCompleted);
        Assert.Empty(order);

        Host.RunFrame();

        Assert.Equal(["task 1", "callback", "task 2"], order);
        Assert.Equal("你好，世界", Finished.Result(first)?.Text);
        Assert.Equal("star", Finished.Result(second)?.Name);
    }

    [Fact]
    public void Without_a_running_engine_task_and_callback_loads_fail_at_once_naming_the_address()
    {
        InitContent();
        // The content stays initialised and only the engine goes. The base class disposes Host
        // again after the test, so a second Dispose must be harmless.
        Host.Dispose();
        var called = false;

        // The task form reports the failure through a faulted task, whereas the callback form
        // throws at the call and leaves its callback uninvoked.
        var task = Mgr.LoadAssetAsync<TextAsset>(Greeting)!;
        var error = Assert.Throws<InvalidOperationException>(() => Mgr.LoadAssetAsync<TextAsset>(Greeting, null, _ => called = true));

        Assert.True(task.IsFaulted);
        Assert.Contains("Samples/Greeting.txt", task.Exception!.InnerException!.Message, StringComparison.Ordinal);
        Assert.Contains("running engine", error.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => new LegacyProvider().LoadAssetAsync<TextAsset>("Samples/Hello", null, _ => called = true));
        Assert.False(called);
    }

    [Fact]
    public void A_task_whose_load_a_reset_dropped_completes_with_nothing()
    {
        InitContent();
        var task = Mgr.LoadAssetAsync<TextAsset>(Greeting)!;

        // The reset completes the task at once with null, so someone awaiting it does not hang and
        // no frame is needed.
        AssetSystem.Reset();

        Assert.Null(Finished.Result(task));
    }

    [Fact]
    public void A_label_load_without_a_dictionary_is_refused_before_it_starts_anything()
    {
        InitContent();
        var pending = AssetSystem.PendingOperationCount;

        Assert.Throws<ArgumentNullException>(() => Mgr.LoadAssetsSyncByLabel<TextAsset>("samples", null!));

        // An unchanged number of pending operations shows that the argument is checked before a
        // load is started.
        Assert.Equal(pending, AssetSystem.PendingOperationCount);
    }

    [Fact]
    public void Unknown_addresses_give_nothing_no_task_and_no_clone()
    {
        InitContent();
        var called = 0;

        Assert.Null(Mgr.LoadAssetSync<TextAsset>("Samples/Nothing"));
        // An unknown address gives no task at all, yet the callback form still calls back exactly
        // once.
        Assert.Null(Mgr.LoadAssetAsync<TextAsset>("Samples/Nothing"));
        Mgr.LoadAssetAsync<TextAsset>("Samples/Nothing", null, _ => called++);
        // After initialisation a missing template gives null here, unlike the exception before it.
        Assert.Null(Mgr.LoadSceneObject("Samples/Nothing"));

        Assert.Equal(1, called);
    }

    [Fact]
    public void A_template_loads_and_clones_synchronously_or_as_a_task()
    {
        InitContent();
        var parent = new SceneObject("Parent");

        var clone = Mgr.LoadSceneObject(Panel, parent.Transform);
        var task = Mgr.LoadSceneObjectAsync(Panel, parent.Transform);
        Assert.False(task.IsCompleted);
        Host.RunUntil(() => task.IsCompleted, maxFrames: 3);

        Assert.Equal("SamplePanel", clone?.Name);
        Assert.Same(parent.Transform, clone?.Transform.Parent);
        Assert.Equal("SamplePanel", Finished.Result(task)?.Name);
        // Each load makes its own clone, even though both come from the same template.
        Assert.NotSame(clone, Finished.Result(task));
        Assert.True(Mgr.UnloadSceneObject(Finished.Result(task)));
    }

    [Fact]
    public void A_label_loads_each_primary_key_once_from_its_first_location()
    {
        InitContent();
        var assets = new Dictionary<string, EngineObject?>();
        var texts = new Dictionary<string, TextAsset?>();

        Mgr.LoadAssetsSyncByLabel("samples", assets);
        Mgr.LoadAssetsSyncByLabel("samples", texts);

        Assert.Equal([Star, Panel], assets.Keys);
        Assert.IsType<Sprite>(assets[Star]);
        Assert.IsType<SceneObject>(assets[Panel]);
        // The requested type decides how the file is read: the same address gives a Sprite above
        // and its raw text here.
        Assert.StartsWith("star: 16x8", texts[Star]?.Text, StringComparison.Ordinal);
        // The dictionary already holds these keys, and a second load adds them again instead of
        // overwriting, so it fails as a duplicate.
        Assert.Throws<ArgumentException>(() => Mgr.LoadAssetsSyncByLabel("samples", texts));
    }

    [Fact]
    public void The_addressable_provider_clones_nothing_for_an_empty_or_destroyed_template()
    {
        InitContent();
        var provider = Assert.IsType<AddressableProvider>(Mgr.ResourceProvider);
        var destroyed = new SceneObject("gone");
        EngineObject.DestroyImmediate(destroyed);

        // The addressable provider treats a destroyed template like a null one and returns null,
        // while the legacy provider throws for it.
        Assert.Null(provider.Instantiate(null, null, false));
        Assert.Null(provider.Instantiate(destroyed, Vector3.Zero, Quaternion.Identity));
        Assert.Throws<ArgumentNullException>(() => new LegacyProvider().Instantiate(destroyed, null, false));
    }

    [Fact]
    public void A_locator_that_fails_is_logged_and_the_address_counts_as_unknown()
    {
        InitContent();
        AssetSystem.AddResourceLocator(new ThrowingLocator());
        var provider = Mgr.ResourceProvider;

        Assert.True(provider.HasAsset("Samples/Greeting.txt"), "the catalog answers before the broken locator is asked");
        // No earlier locator knows this address, so the broken one is asked. Its exception is
        // caught, logged with the address and turned into false.
        Assert.False(provider.HasAsset("Samples/Nothing"));
        Assert.True(Host.Logs.Contains(LogLevel.Error, "--HasAsset-->Samples/Nothing,catalog unreadable"));
    }

    [Fact]
    public void Unloading_an_asset_gives_it_back_to_the_store_it_came_from()
    {
        var legacy = new LegacyProvider();
        var builtIn = legacy.LoadAssetSync<TextAsset>("Samples/Hello", null)!;
        // Unloading through the legacy provider needs no initialised content, and the asset can be
        // loaded again afterwards.
        legacy.Unload(builtIn);
        Assert.True(builtIn == null, "the built-in asset is unloaded");
        Assert.NotNull(legacy.LoadAssetSync<TextAsset>("Samples/Hello", null));

        InitContent();
        var text = Mgr.LoadAssetSync<TextAsset>(Greeting)!;
        // The provider finds the load to release from the asset itself, not from an address.
        Mgr.ResourceProvider.Unload(text);
        Assert.True(text == null, "its only load was released");
    }
}
