/*
 * Exercises the process-wide state behind GameRoot: the table registry decoded on demand, the
 * component slots, the main-thread queue, the shutdown on destruction and the logic updater. Each
 * test gets its own headless engine and temporary content copy, while the registry and the asset
 * system are static, so they are reset around every test. Table tests call ContentCopy.Initialize
 * before they read GameRoot.Tables, except where its absence is the point. Component tests add a
 * GameRoot to a scene object and step the host by a frame before they look at the result.
 */
using Game.App;
using Game.Foundation;
using Game.Render;
using Game.Simulation;
using Game.Tables.Core;
using Host;
using Host.Assets;
using Host.Testing;
using Velmora;
using Velmora.Event;

namespace Game.Tests.App;

[Collection(ProcessStateCollection.Name)]
public sealed class GameRootTests : IDisposable
{
    private static readonly string SkillTableAddress = GameRoot.TableAddress("skill_skilltable");

    private readonly HeadlessEngine _host = new();
    private readonly ContentCopy _content = new();

    /// <summary>
    /// Field initialisers run before this body, so the content copy is already current when the
    /// registry is emptied. A registry kept from an earlier test would hide the files of this copy.
    /// </summary>
    public GameRootTests() => GameRoot.Tables = null;

    public void Dispose()
    {
        // The registry is static and outlives this instance; left in place, it would hand tables
        // decoded from the deleted copy to whatever reads it next.
        GameRoot.Tables = null;
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void Two_reads_give_the_same_registry_and_the_second_reads_no_file()
    {
        ContentCopy.Initialize();
        cfgNoHotfix.Tables first = GameRoot.Tables;
        // From here a load of the skill table would throw, so a passing second read shows that it
        // came from the stored registry.
        AssetSystem.FailAddress(SkillTableAddress);

        Assert.Same(first, GameRoot.Tables);
        Assert.Equal(63, first.TableCount);
    }

    [Fact]
    public void After_none_is_stored_the_next_read_decodes_the_files_again()
    {
        ContentCopy.Initialize();
        cfgNoHotfix.Tables first = GameRoot.Tables;

        GameRoot.Tables = null;
        // The forced failure proves that the read after the reset goes back to the files; once it
        // is cleared, the same getter builds a second registry with the same rows.
        AssetSystem.FailAddress(SkillTableAddress);
        Assert.Throws<FileNotFoundException>(() => GameRoot.Tables);
        AssetSystem.ClearFailures();
        cfgNoHotfix.Tables second = GameRoot.Tables;

        Assert.NotSame(first, second);
        Assert.Equal(first.SkillTable.DataList.Count, second.SkillTable.DataList.Count);
    }

    [Fact]
    public void A_file_that_cannot_be_loaded_fails_the_read_naming_its_address_and_a_later_read_tries_again()
    {
        ContentCopy.Initialize();
        AssetSystem.FailAddress(SkillTableAddress);

        var first = Assert.Throws<FileNotFoundException>(() => GameRoot.Tables);
        Assert.Contains(SkillTableAddress, first.Message, StringComparison.Ordinal);
        // The second throw shows that a failed read leaves no partial registry behind. The next
        // successful read needs only the cause removed, not a reset.
        Assert.Throws<FileNotFoundException>(() => GameRoot.Tables);

        AssetSystem.ClearFailures();
        Assert.Equal(63, GameRoot.Tables.TableCount);
    }

    [Fact]
    public void Before_the_content_is_initialised_no_table_file_is_found()
    {
        var error = Assert.Throws<FileNotFoundException>(() => GameRoot.Tables);

        // No address resolves yet, so the error carries the address of the table whose load stops
        // the read.
        Assert.Equal(GameRoot.TableAddress("i18n_db_texturepathinprefabconfig"), error.FileName);
        ContentCopy.Initialize();
        Assert.Equal(63, GameRoot.Tables.TableCount);
    }

    [Fact]
    public void A_table_file_missing_from_the_content_is_named_by_its_address()
    {
        // The file goes before Initialize, so the resource manager starts up on a folder that
        // already lacks it.
        File.Delete(_content.TablePath("gameplay_drop"));
        ContentCopy.Initialize();

        var error = Assert.Throws<FileNotFoundException>(() => GameRoot.Tables);

        Assert.Equal("Table file 'Assets/ClientServer/Data/Tables/Gen/NoHotfix/gameplay_drop.bytes' could not be loaded: the resource manager has no asset at that address.", error.Message);
    }

    [Fact]
    public void A_damaged_table_file_names_the_table_and_the_offset_and_stores_nothing()
    {
        string path = _content.TablePath("skill_skilltable");
        // Keeping the first 40 bytes leaves a file that still loads, so the failure has to come
        // from decoding. The reported offset must therefore lie between 1 and 40.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..40]);
        ContentCopy.Initialize();

        var error = Assert.Throws<TableLoadException>(() => GameRoot.Tables);

        Assert.Equal("Skill.SkillTable", error.TableKey);
        Assert.InRange(error.Offset!.Value, 1, 40);
        Assert.Contains("Skill.SkillTable", error.Message, StringComparison.Ordinal);
        Assert.Throws<TableLoadException>(() => GameRoot.Tables);
    }

    [Fact]
    public void The_component_slots_are_none_until_the_root_starts_and_then_hold_the_registered_components()
    {
        var framework = new SceneObject("Velmora");
        var baseComponent = framework.AddComponent<BaseComponent>();
        var lod = framework.AddComponent<LodControllerComponent>();
        var root = new SceneObject("GameRoot");
        root.AddComponent<GameRoot>();

        Assert.True(GameRoot.UI == null);
        Assert.True(GameRoot.LodController == null);
        Assert.True(GameRoot.Base == null);
        // The slots fill during this frame, not when the components are added. UI and
        // AdaptivePerformance stay none because no such component was registered.
        _host.RunFrame();

        Assert.Same(lod, GameRoot.LodController);
        Assert.Same(baseComponent, GameRoot.Base);
        Assert.True(GameRoot.AdaptivePerformance == null);
        Assert.True(GameRoot.UI == null);
        Assert.True(root.Scene.IsPersistent);
    }

    [Fact]
    public void The_root_drains_the_main_thread_queue_each_frame_past_an_action_that_throws()
    {
        new SceneObject("GameRoot").AddComponent<GameRoot>();
        _host.RunFrame();
        Assert.Same(ThreadSynchronizationContext.Instance, SynchronizationContext.Current);
        var ran = new List<string>();

        var poster = new Thread(() =>
        {
            ThreadSynchronizationContext.Instance.Post(() => ran.Add("first"));
            ThreadSynchronizationContext.Instance.Post(() => throw new InvalidOperationException("broken action"));
            ThreadSynchronizationContext.Instance.Post(() => ran.Add("third"));
        });
        poster.Start();
        // Joining the thread guarantees that all three actions are queued before the frame, so
        // that one frame has to drain them and leave the count at 0.
        poster.Join();
        _host.RunFrame();

        Assert.Equal(["first", "third"], ran);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "broken action"));
        Assert.Equal(0, ThreadSynchronizationContext.Instance.Count);
    }

    [Fact]
    public void Destroying_the_root_shuts_the_framework_down_and_gives_the_thread_its_context_back()
    {
        var root = new SceneObject("GameRoot").AddComponent<GameRoot>();
        // Taken before the first frame, so that the context found after the destruction can be
        // compared with it.
        SynchronizationContext? before = SynchronizationContext.Current;
        _host.RunFrame();
        IEventManager events = VelmoraEntry.GetModule<IEventManager>();

        EngineObject.DestroyImmediate(root.SceneObject);

        // A different instance after the shutdown means the old module was dropped, so a module
        // reference must not be kept across it.
        Assert.NotSame(events, VelmoraEntry.GetModule<IEventManager>());
        Assert.Same(before, SynchronizationContext.Current);
    }

    [Fact]
    public void The_logic_updater_is_made_idle_once_and_kept()
    {
        LocalLogicUpdater updater = GameRoot.LocalLogicUpdater;

        Assert.Same(updater, GameRoot.LocalLogicUpdater);
        Assert.False(updater.IsRunning);
        // The two intervals are not interchangeable: 55 / 1000 would be 0.055, not the 0.05556
        // expected below.
        Assert.Equal(55, updater.TickInterval);
        Assert.Equal(0.05556f, updater.TickIntervalSeconds);
        Assert.Null(updater.LogicBattleWorld);
        Assert.Null(updater.LogicGameplayInstance);
    }

    [Fact]
    public void A_frame_of_posted_actions_drains_without_allocating_once_warm()
    {
        int calls = 0;
        Action action = () => calls++;
        var context = ThreadSynchronizationContext.Instance;
        // The warm-up rounds let one-time costs, such as growth of the queue, happen before the
        // measurement starts.
        for (int warm = 0; warm < 4; warm++)
        {
            PostAndDrain(context, action);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        PostAndDrain(context, action);
        // An update on an empty queue is measured too, so an idle frame must not allocate either.
        context.Update();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Four warm rounds and one measured round post 16 actions each, which makes 80 calls.
        Assert.Equal(5 * 16, calls);
    }

    /// <summary>
    /// Posts one shared delegate 16 times, so the helper itself creates no closure that would count
    /// as an allocation.
    /// </summary>
    private static void PostAndDrain(ThreadSynchronizationContext context, Action action)
    {
        for (int i = 0; i < 16; i++)
        {
            context.Post(action);
        }

        context.Update();
    }
}
