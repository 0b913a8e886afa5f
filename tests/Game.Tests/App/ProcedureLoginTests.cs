/*
 * Runs start-up through ProcedureLogin.RunAsync, from initialising the content and decoding the
 * tables to the module's translation and the entry into the game. The module and the enter
 * callback both write to _steps, so that list shows their order. StartRoot comes first, then the
 * returned task moves forward as the host steps frames.
 */
using Game.App;
using Game.HotUpdate;
using Host;
using Host.Assets;
using Host.Testing;

namespace Game.Tests.App;

[Collection(ProcessStateCollection.Name)]
public sealed class ProcedureLoginTests : IDisposable
{
    private readonly HeadlessEngine _host = new();
    private readonly ContentCopy _content = new();
    private readonly List<string> _steps = [];
    private readonly TranslatingModule _module;

    public ProcedureLoginTests()
    {
        // The module shares the list with the enter callback. It is loaded into a static host,
        // which is why Dispose unloads it.
        _module = new TranslatingModule(_steps);
        GameRoot.Tables = null;
        HotFixHost.Load(_module);
    }

    public void Dispose()
    {
        HotFixHost.Unload();
        GameRoot.Tables = null;
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public async Task Awaits_the_content_before_it_reads_the_tables_then_lets_the_module_translate_once_then_enters_the_game()
    {
        StartRoot();

        Task<StartupReport> startup = Login().RunAsync();
        // No frame has run since the call, so start-up must still be waiting for the content: no
        // locator is registered and the module is untouched.
        Assert.False(startup.IsCompleted);
        Assert.Empty(AssetSystem.ResourceLocators);
        Assert.Empty(_module.Calls);
        // The frame limit turns a start-up that hangs into a failed test instead of an endless
        // loop.
        _host.RunUntil(() => startup.IsCompleted, maxFrames: 5);

        Assert.True(startup.IsCompletedSuccessfully, startup.Exception?.ToString());
        StartupReport report = await startup;
        Assert.Equal(63, report.TableCount);
        Assert.Equal(GameRoot.Tables.SkillTable.DataList.Count, report.SkillRowCount);
        Assert.Equal(["PreMultiLanguageHelper.TranslateGameRootTables"], _module.Calls);
        Assert.True(_module.ContentWasReady);
        Assert.True(_host.Logs.Contains(LogLevel.Info, $"Client started: 63 tables and {report.SkillRowCount} skill rows decoded in "));
        Assert.Equal(["translate", "enter"], _steps);
        // Login sets no asset server, so there is no version to report.
        Assert.Null(report.ContentVersion);
        Assert.True(_host.Logs.Contains(LogLevel.Info, "No asset server is set: the content update is skipped and the game starts on the shipped content."));
    }

    [Fact]
    public void A_missing_table_file_fails_start_up_with_its_address_and_nothing_is_translated()
    {
        File.Delete(_content.TablePath("gameplay_player_playertable"));
        StartRoot();

        Task<StartupReport> startup = Login().RunAsync();
        _host.RunUntil(() => startup.IsCompleted, maxFrames: 5);

        // Task.Exception wraps the failure in an AggregateException; GetBaseException gets at the
        // one thrown.
        var error = Assert.IsType<FileNotFoundException>(startup.Exception?.GetBaseException());
        Assert.Equal(GameRoot.TableAddress("gameplay_player_playertable"), error.FileName);
        Assert.Empty(_module.Calls);
        Assert.Empty(_steps);
    }

    /// <summary>
    /// The cache lies inside the content copy, so it is deleted along with it.
    /// </summary>
    private ProcedureLogin Login() =>
        new(new AssetUpdateSettings { CacheFolder = Path.Combine(_content.Root, "cache") }, () => _steps.Add("enter"));

    private void StartRoot()
    {
        new SceneObject("GameRoot").AddComponent<GameRoot>();
        _host.RunFrame();
    }

    private sealed class TranslatingModule(List<string> steps) : IHotFixModule
    {
        public List<string> Calls { get; } = [];

        public bool ContentWasReady { get; private set; }

        public object? CreateInstance(string typeName) => null;

        public object? InvokeStatic(string typeName, string methodName, params object?[] args)
        {
            Calls.Add(typeName + "." + methodName);
            steps.Add("translate");
            // Readiness is noted at the moment of the call; checked after the run, it would not
            // show that the content came first.
            ContentWasReady = AssetSystem.ResourceLocators.Count > 0;
            return null;
        }
    }
}
