/*
 * Checks when asset operations finish and what their handles report: pending until a frame runs or
 * the caller waits, then succeeded with a result or failed with an exception. Tests start work
 * through AssetSystem or BuiltinResources, advance the headless engine with Host.RunFrame or call
 * WaitForCompletion, and then read the handle. Both stores are static, so the base class resets
 * them around each test, and a test that wants the catalog ready beforehand waits for
 * InitializeAsync itself. The later tests cover ownership: releasing handles, shared assets and
 * instances, and grouping several handles into one operation.
 */
using System.Collections;
using Host.Assets;

namespace Host.Tests.Assets;

public sealed class AssetSystemHandleTests : AssetTestBase
{
    [Fact]
    public void Initialisation_completes_in_a_later_frame_with_the_catalog_locator()
    {
        var init = AssetSystem.InitializeAsync();
        Assert.False(init.IsDone);
        // The locator list must stay empty while initialisation is pending, so code that reads it
        // too early finds nothing rather than a half-read catalog.
        Assert.Empty(AssetSystem.ResourceLocators);

        Host.RunFrame();

        Assert.Equal(OperationStatus.Succeeded, init.Status);
        Assert.Same(AssetSystem.ResourceLocators.Single(), init.Result);
        Assert.True(init.Result!.Locate("Samples/Star", typeof(Sprite), out var locations));
        Assert.Equal("Samples/Star", locations!.Single().PrimaryKey);
    }

    [Fact]
    public void A_load_completes_on_a_later_frame_and_raises_its_completion_once()
    {
        // Finishes initialisation up front, so the frame below concerns the load alone.
        AssetSystem.InitializeAsync().WaitForCompletion();
        var handle = AssetSystem.LoadAssetAsync<TextAsset>("Samples/Greeting.txt");
        var seen = new List<OperationHandle<TextAsset>>();
        handle.Completed += seen.Add;

        Assert.Equal((false, OperationStatus.None), (handle.IsDone, handle.Status));
        Host.RunFrame();

        Assert.Equal(OperationStatus.Succeeded, handle.Status);
        Assert.Equal("你好，世界", handle.Result!.Text);
        // The handler receives a handle equal to the one returned by the load. The extra frame
        // after this would expose a second raise.
        Assert.Equal([handle], seen);
        Host.RunFrame();
        Assert.Single(seen);
    }

    [Fact]
    public void A_load_started_by_a_completion_handler_waits_for_the_next_frame()
    {
        OperationHandle<TextAsset> second = default;
        var first = AssetSystem.LoadAssetAsync<TextAsset>("Samples/Greeting.txt");
        // This handler runs inside the first RunFrame, while finished operations are being
        // completed. The new load must not be picked up by that same pass, so it takes the second
        // frame to finish.
        first.Completed += _ => second = AssetSystem.LoadAssetAsync<TextAsset>("ENG/Samples/Greeting.txt");

        Host.RunFrame();
        Assert.True(first.IsDone);
        Assert.False(second.IsDone);
        Host.RunFrame();

        Assert.Equal("Hello, world", second.Result!.Text);
    }

    [Fact]
    public void Loads_started_by_main_thread_work_at_the_start_of_a_frame_complete_in_a_later_frame()
    {
        AssetSystem.InitializeAsync().WaitForCompletion();
        OperationHandle<TextAsset> addressed = default;
        BuiltinLoadRequest? builtin = null;
        // The posted action runs inside the first RunFrame, so both loads start during a frame
        // instead of before it. They must still be pending when that frame ends, which is why two
        // frames are needed here and one is enough for a load started between frames.
        Host.Engine.MainThread.Post(() =>
        {
            addressed = AssetSystem.LoadAssetAsync<TextAsset>("Samples/Greeting.txt");
            builtin = BuiltinResources.LoadAsync<TextAsset>("Samples/Hello");
        });

        Host.RunFrame();
        Assert.False(addressed.IsDone);
        Assert.False(builtin!.IsDone);
        Host.RunFrame();

        Assert.Equal(OperationStatus.Succeeded, addressed.Status);
        Assert.True(builtin.IsDone);
    }

    [Fact]
    public void A_failed_initialisation_is_tried_again_once_the_catalog_is_fixed()
    {
        UseTemporaryRoot();
        Write("Assets/a.txt", "a");
        // The truncated JSON makes the first initialisation fail while parsing.
        Write(AssetCatalog.DefaultPath, "{ \"entries\": [ ");
        var failed = AssetSystem.InitializeAsync();
        Host.RunFrame();
        Assert.Equal(OperationStatus.Failed, failed.Status);

        Write(AssetCatalog.DefaultPath, "{ \"entries\": [ { \"address\": \"A\", \"file\": \"Assets/a.txt\" } ] }");
        // A second call must start a new operation that reads the file again. If the failed one
        // were handed back, the corrected catalog would not be seen.
        var retried = AssetSystem.InitializeAsync();
        Host.RunFrame();

        Assert.Equal(OperationStatus.Succeeded, retried.Status);
        Assert.Equal("a", AssetSystem.LoadAssetAsync<TextAsset>("A").WaitForCompletion()!.Text);
    }

    [Fact]
    public void Operations_dropped_by_a_reset_end_failed_and_tell_their_subscribers()
    {
        // No frame runs before the resets, so both operations are still pending when they are
        // dropped.
        var handle = AssetSystem.LoadAssetAsync<TextAsset>("Samples/Greeting.txt");
        var request = BuiltinResources.LoadAsync<TextAsset>("Samples/Hello");
        var seen = new List<OperationStatus>();
        handle.Completed += h => seen.Add(h.Status);
        // The request's handler adds None only as a marker. The expected list therefore shows that
        // each handler ran once, the handle's first and the request's second, in the order of the
        // two resets.
        request.Completed += _ => seen.Add(OperationStatus.None);

        AssetSystem.Reset();
        BuiltinResources.Reset();

        Assert.Equal([OperationStatus.Failed, OperationStatus.None], seen);
        Assert.Contains("reset", handle.OperationException!.Message, StringComparison.Ordinal);
        // A dropped request counts as done with a null asset, so code that polls IsDone does not
        // wait forever.
        Assert.True(request.IsDone);
        Assert.Null(request.Asset);
    }

    [Fact]
    public void Waiting_completes_at_once_on_the_calling_thread_and_a_late_handler_runs_at_once()
    {
        // Nothing is initialised and no frame runs in this test, so WaitForCompletion has to bring
        // in the catalog and finish the load by itself.
        var handle = AssetSystem.LoadAssetAsync<Sprite>("Samples/Star");

        var sprite = handle.WaitForCompletion();

        Assert.Equal((16, 8), (sprite!.Width, sprite.Height));
        var called = 0;
        // The operation is already complete, so subscribing calls the handler before the next
        // statement, with no frame in between.
        handle.Completed += _ => called++;
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_resumable_routine_can_wait_for_a_handle()
    {
        var owner = new SceneObject("Owner").AddComponent<RoutineHost>();
        var handle = AssetSystem.LoadAssetAsync<TextAsset>("Samples/Greeting.txt");
        var finished = false;
        owner.StartRoutine(WaitFor(handle, () => finished = true));

        // Three frames leave room for the load to finish and for the routine to resume after it.
        // The test does not fix the frame in which either happens.
        Host.RunFrames(3);

        Assert.True(finished);
    }

    [Fact]
    public void Every_operation_has_a_handle_of_its_own_that_serves_as_a_dictionary_key()
    {
        // Both loads use the same address, yet each call gives a separate operation, so the
        // handles differ in equality and in hash.
        var a = AssetSystem.LoadAssetAsync<TextAsset>("Samples/Greeting.txt");
        var b = AssetSystem.LoadAssetAsync<TextAsset>("Samples/Greeting.txt");
        OperationHandle untypedA = a;

        Assert.NotEqual(a, b);
        Assert.NotEqual(a.GetHashCode(), b.GetHashCode());
        Assert.Equal(untypedA, a.ToUntyped());
        // The typed and untyped forms of one operation must hash alike, because the dictionary
        // below stores keys converted from typed handles and looks one up with the untyped form.
        Assert.Equal(untypedA.GetHashCode(), a.GetHashCode());
        var table = new Dictionary<OperationHandle, string> { [a] = "a", [b] = "b" };
        Assert.Equal("a", table[untypedA]);
        // A default handle belongs to no operation: it equals no real handle and reports itself
        // invalid.
        Assert.NotEqual(default, untypedA);
        Assert.False(default(OperationHandle).IsValid());
    }

    [Theory]
    [InlineData("Samples/Nothing", "No asset of type TextAsset has the key 'Samples/Nothing'")]
    [InlineData("Samples/Star", "No asset of type Font has the key 'Samples/Star'")]
    public void A_load_of_an_unknown_key_fails_with_an_error_naming_it(string key, string message)
    {
        // Samples/Star exists as a Sprite, so asking for a Font shows that a key of the wrong type
        // fails with the same kind of message as a missing key. The cast gives both branches the
        // untyped handle.
        var handle = key == "Samples/Star" ? (OperationHandle)AssetSystem.LoadAssetAsync<Font>(key) : AssetSystem.LoadAssetAsync<TextAsset>(key);

        Host.RunFrame();

        Assert.Equal(OperationStatus.Failed, handle.Status);
        Assert.Null(handle.Result);
        Assert.Contains(message, handle.OperationException!.Message);
    }

    [Fact]
    public void An_injected_failure_fails_the_loads_of_that_address_until_cleared()
    {
        // The failure is tied to the address and not to the file, so the same load succeeds again
        // once ClearFailures has run.
        AssetSystem.FailAddress("Samples/Star", "server unreachable");

        var failed = AssetSystem.LoadAssetAsync<Sprite>("Samples/Star");
        Host.RunFrame();

        Assert.Equal(OperationStatus.Failed, failed.Status);
        Assert.Equal("Loading 'Samples/Star' failed: server unreachable", failed.OperationException!.Message);
        AssetSystem.ClearFailures();
        Assert.NotNull(AssetSystem.LoadAssetAsync<Sprite>("Samples/Star").WaitForCompletion());
    }

    [Fact]
    public void A_released_handle_is_invalid_and_its_operation_never_completes()
    {
        var handle = AssetSystem.LoadAssetAsync<TextAsset>("Samples/Greeting.txt");
        var called = false;
        handle.Completed += _ => called = true;

        // Releasing before any frame drops the pending operation. The two frames that follow would
        // reveal a completion that still came through.
        AssetSystem.Release(handle);
        Host.RunFrames(2);

        Assert.False(handle.IsValid());
        Assert.False(called);
        Assert.Throws<InvalidOperationException>(() => handle.Status);
        // Reading Status on a released handle throws, but releasing it a second time only logs an
        // error.
        AssetSystem.Release(handle);
        Assert.Contains(Host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("not valid", StringComparison.Ordinal));
    }

    [Fact]
    public void Releasing_an_asset_releases_the_load_that_gave_it_and_the_last_release_destroys_it()
    {
        // Two loads of one address share one asset, so the asset is held twice and needs two
        // releases: after the first it is alive, after the second it is destroyed.
        var first = AssetSystem.LoadAssetAsync<TextAsset>("Samples/Greeting.txt");
        var second = AssetSystem.LoadAssetAsync<TextAsset>("Samples/Greeting.txt");
        var text = first.WaitForCompletion()!;
        Assert.Same(text, second.WaitForCompletion());

        AssetSystem.Release(text);
        Assert.True(EngineObject.IsAlive(text));
        // Exactly one of the two handles has become invalid. The exclusive or leaves open which
        // one the release picked.
        Assert.True(first.IsValid() ^ second.IsValid());
        AssetSystem.Release(text);

        Assert.False(EngineObject.IsAlive(text));
        // A third release finds no load left to match, which is logged and does not throw.
        AssetSystem.Release(text);
        Assert.Contains(Host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no live load", StringComparison.Ordinal));
    }

    [Fact]
    public void Releasing_an_instance_destroys_it_at_the_end_of_the_frame()
    {
        var template = AssetSystem.LoadAssetAsync<SceneObject>("Samples/SamplePanel").WaitForCompletion()!;
        var instance = EngineObject.Instantiate(template);

        // The return value tells whether a live instance was released. Destruction waits for the
        // end of the frame, so a frame must run before the instance is checked. A second call
        // returns false, and the template lives on because its own load is still held.
        Assert.True(AssetSystem.ReleaseInstance(instance));
        Host.RunFrame();

        Assert.False(EngineObject.IsAlive(instance));
        Assert.False(AssetSystem.ReleaseInstance(instance));
        Assert.True(EngineObject.IsAlive(template));
    }

    [Fact]
    public void A_group_operation_ends_after_all_of_its_handles_and_fails_when_one_failed()
    {
        AssetSystem.FailAddress("Samples/Gamma");
        var good = AssetSystem.LoadAssetAsync<Sprite>("Samples/Star");
        var bad = AssetSystem.LoadAssetAsync<Material>("Samples/Gamma");

        // Both groups are built while their handles are pending, and one frame finishes the loads
        // and the groups together. The good handle sits in both, so the failure in the mixed group
        // must not spread to the other one.
        var allGood = AssetSystem.CreateGroupOperation([good]);
        var mixed = AssetSystem.CreateGroupOperation([good, bad]);
        Host.RunFrame();

        Assert.Equal(OperationStatus.Succeeded, allGood.Status);
        Assert.Equal([good], allGood.Result!);
        Assert.Equal(OperationStatus.Failed, mixed.Status);
        Assert.Contains("Samples/Gamma", mixed.OperationException!.Message);
    }

    /// <summary>
    /// Yields the handle to the routine scheduler and checks on resuming that it is done. If that
    /// assertion throws, the callback is not reached and the calling test fails on its flag.
    /// </summary>
    private static IEnumerator WaitFor(OperationHandle<TextAsset> handle, Action done)
    {
        yield return handle;
        Assert.True(handle.IsDone);
        done();
    }
}
