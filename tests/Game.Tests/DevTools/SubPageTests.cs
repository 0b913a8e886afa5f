/*
 * Checks the two sub pages, adaptive performance and LOD, against a RootRig that supplies the
 * engine and the render components. Both pages are static instances that outlive any one rig, so a
 * test reads and writes them and compares the result with the rig current at that time.
 * AddBenchmark puts a performance test with a fake stopwatch on the rig for the tests that need
 * measured times.
 */
using Game.Render;
using Game.Render.PerformanceTesting;
using Game.Tests.Render;
using Game.Tools.DevTools;
using Host;
using Host.DebugPanel;
using Host.Rendering;

namespace Game.Tests.DevTools;

[Collection(ProcessStateCollection.Name)]
public sealed class SubPageTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test replaces the rig; Dispose then releases whichever rig is
    /// current.
    /// </summary>
    private RootRig _rig = new();

    private static PanelOptions.AdaptivePerformanceOptions Adaptive => PanelOptions.AdaptivePerformanceOptions.Instance;

    private static PanelOptions.LodOptions Lod => PanelOptions.LodOptions.Instance;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Without_the_components_the_pages_show_fixed_values_and_their_writes_and_button_do_nothing()
    {
        // The full rig is disposed before the bare one is built, so that the two never exist side
        // by side.
        _rig.Dispose();
        _rig = new RootRig(withLod: false, withAdaptive: false, withPostProcess: false);
        // 45 differs from the 20 written below, so a write that got through would show. The frame
        // rate row is expected to read this value even with no component present.
        Application.TargetFrameRate = 45;

        Adaptive.FrameRateSetting = 20;
        Adaptive.ResolutionScaleSetting = 0.5f;
        Adaptive.StartTestPerformance();
        Lod.ModelLodLevel = LodLevel.Low;

        Assert.Equal(
            ((object)DeviceQuality.VeryHigh, -1f, -1, -1, 1f, true, true, true),
            ((object)Adaptive.DeviceQuality, Adaptive.PerformanceTestScore, Adaptive.PerformanceTestTotalDrawTimes, Adaptive.PerformanceTestTotalDrawMilliseconds,
                Adaptive.ResolutionScaleSetting, Adaptive.PostProcessActiveSetting, Adaptive.PostProcessAntiAliasingSetting, Adaptive.PostProcessBloomSetting));
        Assert.Equal((45, GraphicsTier.High, TextureQuality.FullRes, SkinWeights.OneBone), (Adaptive.FrameRateSetting, Adaptive.GraphicsTierSetting, Adaptive.TextureQualitySetting, Adaptive.SkinWeightsSetting));
        Assert.Equal((LodLevel.None, LodLevel.None, LodLevel.None, LodLevel.None), (Adaptive.ModelLodLevelSetting, Adaptive.EffectLodLevelSetting, Lod.ModelLodLevel, Lod.EffectLodLevel));
        Assert.Equal(45, Application.TargetFrameRate);
        Assert.Equal(1280, _rig.Host.Engine.ScreenWidth);
    }

    [Fact]
    public void The_rows_read_and_write_the_component_s_providers()
    {
        Adaptive.FrameRateSetting = 30;
        Assert.Equal(30, Application.TargetFrameRate);

        // Changes the engine behind the provider's back. The provider compares the next write with
        // its own 30, sees no change and leaves the 60 in place.
        Application.TargetFrameRate = 60;
        Adaptive.FrameRateSetting = 30;   // the provider holds 30 already: no handler runs
        Assert.Equal(60, Application.TargetFrameRate);

        // Eighth resolution is three halvings, hence a texture limit of 3. Lowering the device
        // quality afterwards must not overwrite this setting.
        Adaptive.TextureQualitySetting = TextureQuality.EighthRes;
        _rig.Adaptive!.DeviceQuality.Value = DeviceQuality.Low;
        Assert.Equal(3, _rig.Host.Engine.Quality.MasterTextureLimit);
        Assert.Equal(DeviceQuality.Low, Adaptive.DeviceQuality);
        Assert.Equal(TextureQuality.EighthRes, Adaptive.TextureQualitySetting);
    }

    [Fact]
    public void The_benchmark_rows_read_zero_before_a_run_and_the_page_refreshes_when_a_run_ends()
    {
        var test = AddBenchmark(1);
        // With a benchmark present but not yet run the rows read 0, in contrast to the -1 shown
        // when the component is missing.
        Assert.Equal((0f, 0, 0), (Adaptive.PerformanceTestScore, Adaptive.PerformanceTestTotalDrawTimes, Adaptive.PerformanceTestTotalDrawMilliseconds));
        var container = _rig.Host.Engine.DebugPanel.AddOptionContainer(Adaptive);
        var refreshed = new List<string?>();
        container.RowsRefreshed += (_, name) => refreshed.Add(name);

        container.FindRow(nameof(Adaptive.StartTestPerformance))!.Invoke();
        // Six frames leave room for the three that AddBenchmark allows a run. The single null
        // recorded below means one refresh that names no particular row.
        _rig.Host.RunFrames(6);

        Assert.Equal(PerformanceTest.TestStage.End, test.Stage);
        Assert.Equal([null], refreshed);
        Assert.Equal(0.4f, container.FindRow(nameof(Adaptive.PerformanceTestScore))!.ShownValue);
        Assert.Equal(12, container.FindRow(nameof(Adaptive.PerformanceTestTotalDrawTimes))!.ShownValue);
        _rig.Host.Engine.DebugPanel.RemoveOptionContainer(Adaptive);
    }

    [Fact]
    public void A_time_sum_beyond_32_bits_shows_its_low_32_bits()
    {
        AddBenchmark(3_000_000_000L);   // each frame: one draw of 3e9 ms
        Adaptive.StartTestPerformance();
        _rig.Host.RunFrames(6);

        // The sum is held as a long: 3 × 3,000,000,000 = 9,000,000,000. The int row drops two full
        // turns of 4,294,967,296 and shows 410,065,408.
        Assert.Equal(9_000_000_000L, _rig.Adaptive!.PerformanceTest!.TotalDrawMilliseconds);
        Assert.Equal(unchecked((int)9_000_000_000L), Adaptive.PerformanceTestTotalDrawMilliseconds);
    }

    [Fact]
    public void A_direct_lod_level_switches_the_groups_and_a_later_provider_change_overrides_it()
    {
        var holder = new SceneObject("model");
        // The holder stays inactive until the three object lists are filled, so the group does not
        // become active with them unset.
        holder.SetActive(false);
        var group = holder.AddComponent<SceneObjectLodGroup>();
        var low = new SceneObject("low");
        var medium = new SceneObject("medium");
        var high = new SceneObject("high");
        group.LowObjects = [low];
        group.MediumObjects = [medium];
        group.HighObjects = [high];
        holder.SetActive(true);
        Adaptive.ModelLodLevelSetting = LodLevel.High;

        // The direct level reaches the groups without being written back, so the adaptive page
        // still reads High. The next write, Medium, is then a real change for the provider and
        // replaces the direct level.
        Lod.ModelLodLevel = LodLevel.Low;
        Assert.Equal((LodLevel.Low, LodLevel.High), (Lod.ModelLodLevel, Adaptive.ModelLodLevelSetting));
        Assert.Equal((true, false, false), (low.ActiveSelf, medium.ActiveSelf, high.ActiveSelf));

        Adaptive.ModelLodLevelSetting = LodLevel.Medium;
        Assert.Equal(LodLevel.Medium, group.LodLevel);
        Assert.Equal((false, true, false), (low.ActiveSelf, medium.ActiveSelf, high.ActiveSelf));
    }

    /// <summary>
    /// Needs a rig that has the adaptive component. The fake stopwatch reports a fixed time per
    /// draw, so the results do not depend on the speed of the machine.
    /// </summary>
    private PerformanceTest AddBenchmark(long millisecondsPerDraw)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var test = camera.SceneObject.AddComponent<PerformanceTest>();
        test.MaxRunFrameCount = 3;
        test.Stopwatch = new FakeDrawStopwatch(millisecondsPerDraw);
        _rig.Adaptive!.PerformanceTest = test;
        return test;
    }
}
