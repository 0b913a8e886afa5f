/*
 * Builds the launcher's scene in a headless engine and checks what start-up draws, logs, caches
 * and returns as an exit code. Each test calls LauncherScene.Build; those that need start-up to
 * advance then step frames by hand, with a frame limit so that a hang fails the test. xUnit makes
 * a new instance per test, so each gets its own content copy and engine. The static
 * GameRoot.Tables outlives an instance and is therefore cleared before and after each test, and
 * the collection keeps other tests on process-wide state from running meanwhile.
 */
using Game.App;
using Game.Render;
using Game.Render.PerformanceTesting;
using Game.Tools.DevTools;
using Game.UI;
using Game.View;
using Host;
using Host.Assets;
using Host.Drawing;
using Host.Testing;

namespace Launcher.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class LauncherSceneTests : IDisposable
{
    /// <summary>
    /// Must stay above the engine: field initialisers run in textual order, so the copy has reset
    /// the asset system and become the content root before the engine is built.
    /// </summary>
    private readonly ContentCopy _content = new();
    private readonly HeadlessEngine _host = new(LauncherScene.Settings());

    public LauncherSceneTests() => GameRoot.Tables = null;

    public void Dispose()
    {
        // The engine is disposed before the content copy, which then resets the asset system,
        // restores the shipped root and deletes the folder that the engine was running on.
        GameRoot.Tables = null;
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void Starts_the_client_and_says_so_at_the_top_left_in_the_heads_up_bar_while_the_bar_shows_and_on_its_own_line_else()
    {
        StartupDriver startup = LauncherScene.Build(_host.Engine, quitOnFailure: true);

        _host.RunFrame();
        // After a single frame start-up is still under way, so the starting text is expected. If
        // the text is not drawn, "?." yields null and the comparison fails with a clear message.
        Assert.Equal(StatusLine.Position, _host.Backend.FindText(StartupDriver.StartingText)?.From);
        _host.RunUntil(() => startup.Report != null, maxFrames: 5);
        // One more frame is run after the report appears, so that the draw commands checked below
        // show the finished state.
        _host.RunFrame();

        Assert.Null(startup.Failure);
        Assert.Equal(LauncherScene.Background, _host.Backend.ClearColor);
        Assert.Equal(BattlePages.Pages.Length, GameRoot.UI!.GetAllLoadedPages().Length);
        // The table count is fixed at 63 while the skill count comes from the loaded table, so a
        // different number of tables needs a change here.
        string shown = $"{StartupDriver.StartedText}: 63 tables, {GameRoot.Tables.SkillTable.DataList.Count} skills, shipped content";
        UIPageGameHud bar = Assert.IsType<UIPageGameHud>(startup.Status!.ShownIn);
        // Single requires the text to be drawn exactly once, so it cannot be in the bar and on its
        // own line at the same time.
        DrawCommand inBar = Assert.Single(_host.Backend.Commands, c => c.Text == shown);
        Assert.Equal((DrawCommandKind.TextBox, StatusLine.Position), (inBar.Kind, inBar.Area.Position));

        bar.Visible = false;
        _host.RunFrame();

        Assert.Null(startup.Status.ShownIn);
        Assert.Equal(StatusLine.Position, _host.Backend.FindText(shown)?.From);
        // On its own line, the status is the frame's first draw command, ahead of the others.
        Assert.Equal(shown, _host.Backend.Commands[0].Text);
        Assert.False(_host.Engine.IsQuitRequested);
    }

    [Fact]
    public void A_run_that_ends_before_start_up_reports_exits_1_and_says_start_up_did_not_finish()
    {
        StartupDriver startup = LauncherScene.Build(_host.Engine, quitOnFailure: true);
        using var early = new StringWriter();

        // No frame has run yet, so the exit code is Failed even though the screenshots are
        // reported as written.
        Assert.Equal(Program.Failed, Program.ExitCode(startup, shotsWritten: true, early));
        Assert.Contains(StartupDriver.UnfinishedText, early.ToString(), StringComparison.Ordinal);

        _host.RunUntil(() => startup.IsFinished, maxFrames: 5);
        using var late = new StringWriter();
        // Once start-up has finished, the screenshots decide: written gives 0, not written gives
        // Failed. Both calls share one writer, which must stay empty because the unfinished text
        // does not apply to either.
        Assert.Equal(0, Program.ExitCode(startup, shotsWritten: true, late));
        Assert.Equal(Program.Failed, Program.ExitCode(startup, shotsWritten: false, late));
        Assert.Empty(late.ToString());
    }

    [Fact]
    public void The_benchmark_sits_on_a_camera_of_the_scene_and_the_test_option_runs_it_to_a_score()
    {
        LauncherScene.Build(_host.Engine, quitOnFailure: true);
        _host.RunFrame();
        PerformanceTest? benchmark = GameRoot.AdaptivePerformance!.PerformanceTest;
        Assert.NotNull(benchmark?.GetComponent<Host.Rendering.Camera>());
        var options = PanelOptions.AdaptivePerformanceOptions.Instance;
        Assert.Equal(0f, options.PerformanceTestScore);

        options.StartTestPerformance();
        // The benchmark becoming disabled marks the end of its run.
        _host.RunUntil(() => !benchmark.Enabled, maxFrames: 30);

        // No exact score is expected. IsFinite is needed beside the lower bound because positive
        // infinity is also above 0.
        Assert.True(options.PerformanceTestScore > 0f && float.IsFinite(options.PerformanceTestScore), $"score {options.PerformanceTestScore}");
        Assert.True(options.PerformanceTestTotalDrawTimes > 0);
        Assert.True(_host.Logs.Contains(LogLevel.Info, "性能评分"));
    }

    [Fact]
    public void Holds_the_root_and_the_framework_components_which_the_root_caches_when_it_starts()
    {
        LauncherScene.Build(_host.Engine, quitOnFailure: false);
        // The frame lets the root start, which is when it caches the components compared below.
        _host.RunFrame();

        SceneObject? root = SceneObject.Find(LauncherScene.RootObjectName);
        Assert.NotNull(root?.GetComponent<GameRoot>());
        Assert.True(root.Scene.IsPersistent);
        SceneObject? framework = SceneObject.Find(LauncherScene.FrameworkObjectName);
        Assert.NotNull(framework);
        // Same compares references: the root must hold the very instance on the framework object,
        // not another one of the same type.
        Assert.Same(framework.GetComponent<Velmora.BaseComponent>(), GameRoot.Base);
        Assert.Same(framework.GetComponent<Velmora.EventComponent>(), GameRoot.Event);
        Assert.Same(framework.GetComponent<Velmora.MessageComponent>(), GameRoot.Message);
        Assert.Same(framework.GetComponent<Velmora.ReferencePoolComponent>(), GameRoot.ReferencePool);
        Assert.Same(framework.GetComponent<Velmora.ModuleComponent>(), GameRoot.Module);
        Assert.Same(framework.GetComponent<LodControllerComponent>(), GameRoot.LodController);
        Assert.Same(framework.GetComponent<AdaptivePerformanceComponent>(), GameRoot.AdaptivePerformance);
        Assert.Same(framework.GetComponent<UIComponent>(), GameRoot.UI);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_up_failure_is_shown_and_logged_and_quits_only_when_asked(bool quitOnFailure)
    {
        // The table is removed from the temporary copy before the scene is built, so start-up
        // meets a missing file while the shipped content stays untouched.
        _content.DeleteTable("skill_skilltable");
        StartupDriver startup = LauncherScene.Build(_host.Engine, quitOnFailure);

        _host.RunUntil(() => startup.Failure != null, maxFrames: 5);
        _host.RunFrame();

        string address = GameRoot.TableAddress("skill_skilltable");
        Exception failure = Assert.IsType<FileNotFoundException>(startup.Failure);
        Assert.Contains(address, failure.Message, StringComparison.Ordinal);
        Assert.True(_host.Logs.Contains(LogLevel.Error, address));
        Assert.Equal(StartupDriver.FailureColor, _host.Backend.FindText(StartupDriver.FailedText)?.Color);
        // Command 0 is the headline, and the rest are the lines of the wrapped message. Joining
        // them with single spaces must give the message back, so wrapping may break only at a
        // space and must drop just that one.
        string[] messageLines = [.. _host.Backend.Commands.Skip(1).Select(c => c.Text!)];
        Assert.True(messageLines.Length > 1, "a long message wraps");
        Assert.All(messageLines, line => Assert.InRange(line.Length, 1, StartupDriver.WrapWidth));
        Assert.Equal(failure.Message, string.Join(' ', messageLines));
        Assert.Equal(StatusLine.Position.Y + StatusLine.LineHeight, _host.Backend.Commands[1].From.Y);
        Assert.Equal(quitOnFailure, _host.Engine.IsQuitRequested);
    }

    [Fact]
    public void A_steady_frame_with_the_battle_pages_open_allocates_nothing()
    {
        StartupDriver startup = LauncherScene.Build(_host.Engine, quitOnFailure: true);
        _host.RunUntil(() => startup.Report != null, maxFrames: 5);
        _host.RunUntil(() => GameRoot.UI!.GetAllLoadedPages().Length == BattlePages.Pages.Length, maxFrames: 5);
        // Warm-up frames let one-time costs, such as JIT compilation and buffers growing, pass
        // before counting starts.
        for (int i = 0; i < 10; i++)
        {
            _host.RunFrame();
        }

        // The counter covers the current thread only, so work on other threads does not show in
        // it. A single allocation anywhere in the 100 frames fails the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            _host.RunFrame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Lets_content_templates_name_the_game_s_and_the_framework_s_components()
    {
        LauncherScene.Build(_host.Engine, quitOnFailure: true);

        // No frame has run, so Build alone must make these names resolvable. They are full names,
        // namespace included.
        Assert.Equal(typeof(SkillButton), ComponentTypes.Resolve(typeof(SkillButton).FullName!));
        Assert.Equal(typeof(UIComponent), ComponentTypes.Resolve(typeof(UIComponent).FullName!));
    }
}
