/*
 * Checks that a value written to a setting of the adaptive performance component reaches the
 * engine, the level-of-detail component or the post-processing component. Each test gets its own
 * RootRig, which has already run one frame, so the component is awake before the first assertion.
 * A test writes a provider's Value and then reads the effect on the receiving side. The collection
 * keeps these tests from running in parallel with others that touch process-wide state such as
 * Application.TargetFrameRate.
 */
using Game.Render;
using Host;
using Host.Rendering;

namespace Game.Tests.Render;

[Collection(ProcessStateCollection.Name)]
public sealed class AdaptivePerformanceComponentTests : IDisposable
{
    private readonly RootRig _rig = new();

    private AdaptivePerformanceComponent Adaptive => _rig.Adaptive!;

    private Engine Engine => _rig.Host.Engine;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Waking_keeps_the_system_resolution_and_reads_the_device_skin_weights()
    {
        Assert.Equal((1280, 720), Adaptive.SystemResolution);
        Assert.True(Adaptive.SkinWeights.HasValue);
        Assert.Equal(SkinWeights.FourBones, Adaptive.SkinWeights.Value);
        Assert.False(Adaptive.FrameRateSetting.HasValue);
    }

    [Fact]
    public void The_first_frame_rate_write_applies_and_a_repeat_calls_no_handler()
    {
        Adaptive.FrameRateSetting.Value = 30;
        Assert.Equal(30, Application.TargetFrameRate);

        // Changing the engine's rate directly makes a handler call visible: had the repeated write
        // of 30 run the handler, the rate would be back at 30.
        Application.TargetFrameRate = 60;
        Adaptive.FrameRateSetting.Value = 30;

        Assert.Equal(60, Application.TargetFrameRate);
    }

    /// <summary>
    /// At 0.333 the exact size is 426.24 by 239.76, so rounding would give 240 where 239 is
    /// expected. At 0.0001 both sides fall below one and are raised to 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 640, 360)]
    [InlineData(0.333f, 426, 239)]   // truncated
    [InlineData(0.995f, 1280, 720)]  // above 0.99: the system resolution
    [InlineData(0.0001f, 1, 1)]      // never below one pixel
    public void A_resolution_scale_sizes_the_screen_from_the_system_resolution(float scale, int width, int height)
    {
        // Starts from 320 by 180, so the case that expects the full size cannot pass merely
        // because nothing changed.
        Adaptive.ResolutionScaleSetting.Value = 0.25f;

        Adaptive.ResolutionScaleSetting.Value = scale;

        Assert.Equal((width, height), (Engine.ScreenWidth, Engine.ScreenHeight));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void A_scale_that_gives_no_screen_is_refused_with_a_warning_and_the_scale_in_force_stays(float scale)
    {
        Adaptive.ResolutionScaleSetting.Value = 0.25f;

        Adaptive.ResolutionScaleSetting.Value = scale;

        Assert.Equal((320, 180), (Engine.ScreenWidth, Engine.ScreenHeight));
        // The provider goes back to 0.25 too, so the setting and the screen still agree after a
        // refusal.
        Assert.Equal(0.25f, Adaptive.ResolutionScaleSetting.Value);
        Assert.True(_rig.Host.Logs.Contains(LogLevel.Warning, "ResolutionScale设置"));
    }

    [Fact]
    public void Engine_settings_follow_their_providers()
    {
        Adaptive.GraphicsTierSetting.Value = GraphicsTier.Low;
        Adaptive.TextureQualitySetting.Value = TextureQuality.QuaterRes;
        Adaptive.SkinWeightsSetting.Value = SkinWeights.TwoBones;

        Assert.Equal(GraphicsTier.Low, Engine.Quality.ActiveTier);
        Assert.Equal(2, Engine.Quality.MasterTextureLimit);
        Assert.Equal(SkinWeights.TwoBones, Engine.Quality.SkinWeights);
        Assert.Equal(SkinWeights.TwoBones, Adaptive.SkinWeights.Value);
    }

    [Fact]
    public void Detail_levels_go_to_the_lod_component_and_switches_to_the_post_processing_component()
    {
        Adaptive.ModelLodLevelSetting.Value = LodLevel.Low;
        Adaptive.EffectLodLevelSetting.Value = LodLevel.Medium;
        Adaptive.PostProcessActiveSetting.Value = false;
        Adaptive.PostProcessAntiAliasingSetting.Value = false;
        Adaptive.PostProcessBloomSetting.Value = true;

        Assert.Equal(LodLevel.Low, _rig.Lod!.GetLevel(LodCategory.Model));
        Assert.Equal(LodLevel.Medium, _rig.Lod.GetLevel(LodCategory.Effect));
        var post = _rig.PostProcess!;
        Assert.Equal((false, false, true), (post.IsActive, post.IsAntiAliasingActive, post.IsBloomActive));
    }

    [Fact]
    public void Without_the_lod_and_post_processing_components_their_settings_change_nothing()
    {
        // Ends the class's own rig before a second engine is created. Dispose runs on it again
        // after the test, so it has to bear a second call.
        _rig.Dispose();
        using var bare = new RootRig(withLod: false, withPostProcess: false);

        bare.Adaptive!.ModelLodLevelSetting.Value = LodLevel.Low;
        bare.Adaptive.PostProcessActiveSetting.Value = false;

        // The provider keeps the written value although nothing receives it, and getting this far
        // shows that neither write threw.
        Assert.Equal(LodLevel.Low, bare.Adaptive.ModelLodLevelSetting.Value);
    }
}
