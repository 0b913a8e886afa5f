/*
 * Tests the addressables manager on a headless engine whose frames advance only when a test runs
 * them. Callbacks go through m_Record into m_Completions, so a test can tell what arrived before
 * and after a frame. The asset system, content root, reference pools and framework entry are
 * static, so the constructor resets or sets them up and Dispose tears them down. LoadTaskPool
 * shows how many load tasks are still in use.
 */
using Host;
using Host.Assets;
using Host.Testing;
using Velmora;
using Velmora.Addressables;

namespace Framework.Tests.Addressables;

using ReferencePool = Velmora.ReferencePool;

[Collection(ProcessStateCollection.Name)]
public sealed class AddressablesManagerTests : IDisposable
{
    private const string Star = "Samples/Star";
    private const string Scene = "Samples/SampleScene";

    private readonly HeadlessEngine m_Host;
    private readonly IAddressablesManager m_Manager;
    /// <summary>
    /// Kept in callback order, which the tests rely on when they index it.
    /// </summary>
    private readonly List<Completion> m_Completions = [];
    private readonly HandleAssetCompleteDelegate m_Record;

    public AddressablesManagerTests()
    {
        // Clears what an earlier test may have left. Emptying the pools matters because the tests
        // compare exact use counts.
        AssetSystem.Reset();
        ContentFolder.Root = FindContent();
        ReferencePool.ClearAll();
        m_Host = new HeadlessEngine();
        // Blocks until the asset system is ready, so no test has to run frames for the start-up.
        AssetSystem.InitializeAsync().WaitForCompletion();
        m_Manager = VelmoraEntry.GetModule<IAddressablesManager>();
        m_Record = (handle, address, duration, userData) => m_Completions.Add(new Completion(handle, address, duration, userData));
    }

    public void Dispose()
    {
        // The framework goes first, while the asset system and the engine it works with still
        // exist.
        VelmoraEntry.Shutdown();
        AssetSystem.Reset();
        m_Host.Dispose();
    }

    [Fact]
    public void The_framework_entry_makes_the_module_once()
    {
        Assert.IsType<AddressablesManager>(m_Manager);
        Assert.Same(m_Manager, VelmoraEntry.GetModule<IAddressablesManager>());
        Assert.Equal(0, ((VelmoraModule)m_Manager).Priority);
        Assert.Equal(0, Constant.DefaultPriority);
    }

    [Fact]
    public void A_load_calls_back_in_a_later_frame_with_its_handle_address_no_duration_and_user_data()
    {
        var userData = new object();

        m_Manager.LoadAssetAsync(Star, Constant.DefaultPriority, m_Record, userData);
        m_Manager.LoadAssetAsync<TextAsset>(Star, 7, m_Record, "typed");
        // No callback may run inside the load call itself; both tasks stay in use until the frame
        // runs.
        Assert.Empty(m_Completions);
        Assert.Equal(2, LoadTaskPool().UsingReferenceCount);

        m_Host.RunFrame();

        Assert.Equal(2, m_Completions.Count);
        var (untyped, typed) = (m_Completions[0], m_Completions[1]);
        // Both loads use one address, and only the type argument decides whether a Sprite or a
        // TextAsset comes back.
        Assert.Equal((Star, 0f), (untyped.Address, untyped.Duration));
        Assert.Same(userData, untyped.UserData);
        Assert.IsType<Sprite>(untyped.Handle.Result);
        Assert.IsType<TextAsset>(typed.Handle.Result);
        Assert.Equal("typed", typed.UserData);
        Assert.Equal(0, LoadTaskPool().UsingReferenceCount);
    }

    [Fact]
    public void A_failed_load_is_handed_over_unchanged_for_the_receiver_to_judge()
    {
        m_Manager.LoadAssetAsync("Samples/Nothing", 0, m_Record, null);
        // This load has no callback. It must add no completion, yet still give its task back,
        // which the final count of 0 checks.
        m_Manager.LoadAssetAsync(Star, 0, null, null);

        m_Host.RunFrame();

        var completion = Assert.Single(m_Completions);
        Assert.Equal(OperationStatus.Failed, completion.Handle.Status);
        Assert.Null(completion.Handle.Result);
        Assert.Equal(0, LoadTaskPool().UsingReferenceCount);
    }

    [Fact]
    public void The_synchronous_load_returns_the_asset_which_is_given_back_by_unloading_it()
    {
        var sprite = Assert.IsType<Sprite>(m_Manager.LoadAsset(Star));
        var text = m_Manager.LoadAsset<TextAsset>(Star);

        Assert.NotNull(text);
        m_Manager.UnloadAsset(sprite);
        // The variable still holds a reference, so this is true only through an overloaded == that
        // treats a released asset as null. Assert.Null would look at the reference alone.
        Assert.True(sprite == null, "the only load of the sprite was released");
        Assert.Throws<VelmoraException>(() => m_Manager.UnloadAsset("not an asset"));
    }

    [Fact]
    public void Names_are_found_unchanged_by_any_locator()
    {
        Assert.True(m_Manager.HasAsset(Star));
        // A name other than the full address is accepted too, while the file path below is not.
        Assert.True(m_Manager.HasAsset("samples"));
        Assert.False(m_Manager.HasAsset("Assets/Samples/star.png"));
    }

    [Fact]
    public void A_scene_loads_additively_and_a_second_unload_calls_back_at_once_with_an_empty_handle()
    {
        m_Manager.LoadSceneAsync(Scene, Constant.DefaultPriority, m_Record, "load");
        m_Host.RunFrame();
        var loaded = Assert.Single(m_Completions).Handle;
        Assert.IsType<Scene>(loaded.Result);
        Assert.NotNull(SceneObject.Find("SampleSceneRoot"));

        m_Manager.UnloadSceneAsync(Scene, m_Record, "unload");
        // Still only the load's completion, so the unload has not called back within the call.
        Assert.Single(m_Completions);
        m_Host.RunFrames(2);
        Assert.Equal(2, m_Completions.Count);
        Assert.Equal(OperationStatus.Succeeded, m_Completions[1].Handle.Status);
        Assert.Null(SceneObject.Find("SampleSceneRoot"));
        Assert.False(loaded.IsValid(), "the scene's load handle goes with the unload");

        // No frame runs between this call and the next line, so the third completion must arrive
        // during the call.
        m_Manager.UnloadSceneAsync(Scene, m_Record, "again");
        var again = m_Completions[2];
        Assert.False(again.Handle.IsValid());
        Assert.Equal((Scene, 0f, "again"), (again.Address, again.Duration, again.UserData));
    }

    [Fact]
    public void A_scene_still_held_is_refused_before_anything_starts()
    {
        m_Manager.LoadSceneAsync(Scene, 0, m_Record, null);
        // Taken after the first load, so an equal count later proves that the refused call started
        // no operation. The one task in use is the first load's.
        var pending = AssetSystem.PendingOperationCount;

        // The first load has not finished, but its scene already counts as held.
        var error = Assert.Throws<VelmoraException>(() => m_Manager.LoadSceneAsync(Scene, 0, m_Record, null));

        Assert.Contains(Scene, error.Message, StringComparison.Ordinal);
        Assert.Equal(pending, AssetSystem.PendingOperationCount);
        Assert.Equal(1, LoadTaskPool().UsingReferenceCount);
    }

    [Fact]
    public void Shutdown_calls_nobody_back_forgets_every_operation_and_unloads_the_held_scenes()
    {
        m_Manager.LoadSceneAsync(Scene, 0, m_Record, null);
        m_Host.RunFrame();
        // Left pending on purpose, so shutdown meets both a loaded scene and a running load.
        m_Manager.LoadAssetAsync(Star, 0, m_Record, null);
        // Drops the scene's own completion, so that the list shows only callbacks made from
        // shutdown on.
        m_Completions.Clear();

        ((VelmoraModule)m_Manager).Shutdown();
        m_Host.RunFrames(2);

        Assert.Empty(m_Completions);
        Assert.Null(SceneObject.Find("SampleSceneRoot"));
        // The manager has forgotten the scene, so this answers at once with an empty handle, like
        // a second unload.
        m_Manager.UnloadSceneAsync(Scene, m_Record, null);
        Assert.False(Assert.Single(m_Completions).Handle.IsValid());
    }

    /// <summary>
    /// Finds the pool by its simple type name. Single throws if no pool or more than one matches.
    /// </summary>
    private static ReferencePoolInfo LoadTaskPool() =>
        ReferencePool.GetAllReferencePoolInfos().Single(info => info.Type.Name == "LoadTask");

    private static string FindContent()
    {
        // Climbs from the test binaries towards the root. A content folder without an Assets
        // folder inside is passed over, and running out of parents ends in the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Assets")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException($"No content folder above {AppContext.BaseDirectory}");
    }

    private sealed record Completion(OperationHandle Handle, string Address, float Duration, object? UserData);
}
