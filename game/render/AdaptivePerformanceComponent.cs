/*
 * Turns writes to quality settings into engine, screen, level-of-detail and post-process changes.
 * Awake records the screen size and subscribes one handler to each setting that is applied here;
 * from then on a write to such a provider runs its handler before the write returns, and the
 * handler compares the target's current state first. DeviceQuality and the graphics, frame-rate
 * and resolution quality presets have no handler here, so they only hold and announce their
 * values. A value written before Awake reaches no handler, and writing the same value again later
 * does not notify.
 */
using Game.App;
using Game.Foundation;
using Game.Render.PerformanceTesting;
using Host;
using Host.Rendering;
using Velmora;

namespace Game.Render;

/// <summary>
/// The application root's adaptive-performance component: the device rating, the benchmark and every quality
/// setting as an observable value. A setting is applied to the engine when its value changes (its first write
/// always counts as a change), and only where the engine's current state differs. Main thread only.
/// </summary>
public sealed class AdaptivePerformanceComponent : VelmoraComponent
{
    public PerformanceTest? PerformanceTest;

    public readonly AdaptiveValueProvider<DeviceQuality> DeviceQuality = new();

    /// <summary>The device's current skin weights, refreshed after each change of <see cref="SkinWeightsSetting"/>.</summary>
    public readonly AdaptiveValueProvider<SkinWeights> SkinWeights = new();
    public readonly AdaptiveValueProvider<GraphicsQuality> GraphicsQualitySetting = new();
    public readonly AdaptiveValueProvider<FrameRateQuality> FrameRateQualitySetting = new();
    public readonly AdaptiveValueProvider<ResolutionQuality> ResolutionQualitySetting = new();
    public readonly AdaptiveValueProvider<GraphicsTier> GraphicsTierSetting = new();
    public readonly AdaptiveValueProvider<int> FrameRateSetting = new();
    public readonly AdaptiveValueProvider<float> ResolutionScaleSetting = new();
    public readonly AdaptiveValueProvider<LodLevel> ModelLodLevelSetting = new();
    public readonly AdaptiveValueProvider<LodLevel> EffectLodLevelSetting = new();
    public readonly AdaptiveValueProvider<bool> PostProcessActiveSetting = new();
    public readonly AdaptiveValueProvider<bool> PostProcessAntiAliasingSetting = new();
    public readonly AdaptiveValueProvider<bool> PostProcessBloomSetting = new();
    public readonly AdaptiveValueProvider<TextureQuality> TextureQualitySetting = new();
    /// <summary>
    /// The requested value, while SkinWeights above holds what the engine reports, so the two can
    /// differ.
    /// </summary>
    public readonly AdaptiveValueProvider<SkinWeights> SkinWeightsSetting = new();

    private int _systemWidth;
    private int _systemHeight;
    /// <summary>
    /// The last accepted scale, 1 until one is accepted; a refused write is rolled back to it.
    /// </summary>
    private float _resolutionScaleInForce = 1f;

    /// <summary>The screen resolution when the component woke, which a full resolution scale restores.</summary>
    public (int Width, int Height) SystemResolution => (_systemWidth, _systemHeight);

    /// <summary>
    /// Looked up on every read. Awake reads it before subscribing, so without a running engine it
    /// throws and no handler is attached.
    /// </summary>
    private static Engine Engine => Engine.Current ?? throw new InvalidOperationException("No engine is running.");

    protected override void Awake()
    {
        base.Awake();
        // The size must be taken before any scale is applied, because every later scale is
        // computed from it.
        _systemWidth = Screen.Width;
        _systemHeight = Screen.Height;
        // Only the reported value is filled here; SkinWeightsSetting stays unset, so its first
        // write still notifies.
        SkinWeights.Value = Engine.Quality.SkinWeights;
        GraphicsTierSetting.ValueChanged += OnGraphicsTierChanged;
        FrameRateSetting.ValueChanged += OnFrameRateChanged;
        ResolutionScaleSetting.ValueChanged += OnResolutionScaleChanged;
        ModelLodLevelSetting.ValueChanged += OnModelLodLevelChanged;
        EffectLodLevelSetting.ValueChanged += OnEffectLodLevelChanged;
        PostProcessActiveSetting.ValueChanged += OnPostProcessActiveChanged;
        PostProcessAntiAliasingSetting.ValueChanged += OnPostProcessAntiAliasingChanged;
        PostProcessBloomSetting.ValueChanged += OnPostProcessBloomChanged;
        TextureQualitySetting.ValueChanged += OnTextureQualityChanged;
        SkinWeightsSetting.ValueChanged += OnSkinWeightsChanged;
    }

    private static void SetLodLevel(LodCategory category, LodLevel level)
    {
        // GetLevel answers High for a category with no stored level, so a first setting of High
        // makes no call; groups that register later start at High anyway.
        var lod = GameRoot.LodController;
        if (IsAlive(lod) && lod.GetLevel(category) != level)
        {
            lod.SetLevel(category, level);
        }
    }

    private void OnGraphicsTierChanged()
    {
        var quality = Engine.Quality;
        if (quality.ActiveTier != GraphicsTierSetting.Value)
        {
            quality.ActiveTier = GraphicsTierSetting.Value;
        }
    }

    private void OnFrameRateChanged()
    {
        if (Application.TargetFrameRate != FrameRateSetting.Value)
        {
            Application.TargetFrameRate = FrameRateSetting.Value;
        }
    }

    // Above 0.99 the system resolution comes back; a lower scale shrinks both sides (truncated, at least 1 pixel).
    // A scale that gives no screen (0, negative, not a number) is refused and the provider gets back the scale
    // in force, so the panel shows what applies.
    private void OnResolutionScaleChanged()
    {
        float scale = ResolutionScaleSetting.Value;
        // Written as a negation so that NaN is refused too: every comparison with NaN is false, so
        // "scale <= 0f" would let it through.
        if (!(scale > 0f))
        {
            Logger.Warning(Logger.Channel.GameRoot, $"ResolutionScale设置 {scale.ToString(System.Globalization.CultureInfo.InvariantCulture)} refused: a resolution scale must be a number above 0 (1 is full resolution); the screen stays {Screen.Width}x{Screen.Height}.");
            // A plain write would notify and run this handler again. With 0.8 in force, writing 0
            // leaves the provider at 0.8, so a second write of 0 is again a change and is refused
            // again.
            ResolutionScaleSetting.SetValueWithoutNotify(_resolutionScaleInForce);
            return;
        }

        _resolutionScaleInForce = scale;
        // Both sides come from the size at waking, not the current one, so successive scales do
        // not compound: at 1366x768, 0.75 gives 1024x576 (1024.5 truncated), and a following 0.5
        // gives 683x384. Scales above 1 also give the system size.
        var (width, height) = scale > 0.99f
            ? (_systemWidth, _systemHeight)
            : (Math.Max(1, (int)(_systemWidth * scale)), Math.Max(1, (int)(_systemHeight * scale)));
        if (Screen.Width != width || Screen.Height != height)
        {
            Engine.SetScreenSize(width, height);
        }
    }

    private void OnModelLodLevelChanged() => SetLodLevel(LodCategory.Model, ModelLodLevelSetting.Value);

    private void OnEffectLodLevelChanged() => SetLodLevel(LodCategory.Effect, EffectLodLevelSetting.Value);

    private void OnPostProcessActiveChanged()
    {
        // Without a post-process component the value just stays in the provider; nothing here
        // applies it when a component appears later.
        if (GameEntry.GetComponent<PostProcessComponent>() is { } post && post.IsActive != PostProcessActiveSetting.Value)
        {
            post.SetActive(PostProcessActiveSetting.Value);
        }
    }

    private void OnPostProcessAntiAliasingChanged()
    {
        if (GameEntry.GetComponent<PostProcessComponent>() is { } post && post.IsAntiAliasingActive != PostProcessAntiAliasingSetting.Value)
        {
            post.SetAntiAliasingActive(PostProcessAntiAliasingSetting.Value);
        }
    }

    private void OnPostProcessBloomChanged()
    {
        if (GameEntry.GetComponent<PostProcessComponent>() is { } post && post.IsBloomActive != PostProcessBloomSetting.Value)
        {
            post.SetBloomActive(PostProcessBloomSetting.Value);
        }
    }

    private void OnTextureQualityChanged()
    {
        var quality = Engine.Quality;
        // The enum's number is itself the limit, so renumbering TextureQuality's members would
        // change what each one applies.
        int limit = (int)TextureQualitySetting.Value;
        if (quality.MasterTextureLimit != limit)
        {
            quality.MasterTextureLimit = limit;
        }
    }

    private void OnSkinWeightsChanged()
    {
        var quality = Engine.Quality;
        if (quality.SkinWeights != SkinWeightsSetting.Value)
        {
            quality.SkinWeights = SkinWeightsSetting.Value;
        }

        // Read back from the engine instead of copied from the setting, so listeners see what is
        // in force; it runs even when nothing was written above.
        SkinWeights.Value = quality.SkinWeights;
    }
}
