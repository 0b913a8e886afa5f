/*
 * Debug-panel rows that show and change the state of one adaptive-performance component. Each read
 * looks the component up again through two liveness-checked accessors, so nothing is cached here
 * and a row falls back to its own default as soon as the component is gone. Setters all pass
 * through one helper that drops the write when there is no component. The benchmark button hands
 * over a callback, and that callback is the only place the page announces a change; a setter
 * announces nothing.
 */
using System.ComponentModel;
using System.Globalization;
using Game.App;
using Game.Foundation;
using Game.Render;
using Game.Render.PerformanceTesting;
using Host;
using Host.DebugPanel;
using Host.Rendering;

namespace Game.Tools.DevTools;

public sealed partial class PanelOptions
{
    /// <summary>
    /// Sub-page of the device rating, the drawing benchmark and every quality setting of the application root's
    /// adaptive-performance component. Rows read the providers live; writes go into the providers, which apply a
    /// setting only on its first write or a change. Without the component the rows show fixed values and writes
    /// do nothing.
    /// </summary>
    public sealed class AdaptivePerformanceOptions : INotifyPropertyChanged
    {
        /// <summary>
        /// A constant because attribute arguments must be known at compile time.
        /// </summary>
        private const string Category = "B AdaptivePerformance";

        private AdaptivePerformanceOptions()
        {
        }

        /// <summary>
        /// Raised only by OnPerformanceTestDone, on the thread that runs the benchmark's callback.
        /// </summary>
        public event PropertyChangedEventHandler? PropertyChanged;

        /// <summary>
        /// One shared object, so that the parent page's toggle removes from the panel the same
        /// container it added.
        /// </summary>
        public static AdaptivePerformanceOptions Instance { get; } = new();

        [OptionCategory(Category)]
        [OptionDisplayName("设备分级")]
        [OptionSort(1)]
        public DeviceQuality DeviceQuality => Component is { } c ? c.DeviceQuality.Value : DeviceQuality.VeryHigh;

        /// <summary>
        /// Shows -1 when the component or its benchmark is missing, as the draw count and time rows
        /// do.
        /// </summary>
        [OptionCategory(Category)]
        [OptionDisplayName("性能评分")]
        [OptionSort(2)]
        public float PerformanceTestScore => Benchmark is { } b ? b.Score : -1f;

        [OptionCategory(Category)]
        [OptionDisplayName("TotalDrawTimes")]
        [OptionSort(3)]
        public int PerformanceTestTotalDrawTimes => Benchmark is { } b ? b.TotalDrawTimes : -1;

        /// <summary>The benchmark's time sum cut to its low 32 bits.</summary>
        [OptionCategory(Category)]
        [OptionDisplayName("TotalDrawMilliseconds")]
        [OptionSort(4)]
        public int PerformanceTestTotalDrawMilliseconds => Benchmark is { } b ? unchecked((int)b.TotalDrawMilliseconds) : -1;

        [OptionCategory(Category)]
        [OptionDisplayName("GraphicsTier设置")]
        [OptionSort(11)]
        public GraphicsTier GraphicsTierSetting
        {
            // The ?? belongs to the last branch only: with a component its provider decides;
            // without one the engine's active tier is shown, and High only when no engine is
            // running either.
            get => Component is { } c ? c.GraphicsTierSetting.Value : Engine.Current?.Quality.ActiveTier ?? GraphicsTier.High;
            set => Write(c => c.GraphicsTierSetting.Value = value);
        }

        [OptionCategory(Category)]
        [OptionDisplayName("FrameRate设置")]
        [OptionSort(12)]
        public int FrameRateSetting
        {
            // Without a component this follows the application's current target frame rate rather
            // than a constant.
            get => Component is { } c ? c.FrameRateSetting.Value : Application.TargetFrameRate;
            set => Write(c => c.FrameRateSetting.Value = value);
        }

        [OptionCategory(Category)]
        [OptionDisplayName("ResolutionScale设置")]
        [OptionSort(13)]
        public float ResolutionScaleSetting
        {
            get => Component is { } c ? c.ResolutionScaleSetting.Value : 1f;
            set => Write(c => c.ResolutionScaleSetting.Value = value);
        }

        [OptionCategory(Category)]
        [OptionDisplayName("模型Lod设置")]
        [OptionSort(14)]
        public LodLevel ModelLodLevelSetting
        {
            get => Component is { } c ? c.ModelLodLevelSetting.Value : LodLevel.None;
            set => Write(c => c.ModelLodLevelSetting.Value = value);
        }

        [OptionCategory(Category)]
        [OptionDisplayName("特效Lod设置")]
        [OptionSort(15)]
        public LodLevel EffectLodLevelSetting
        {
            get => Component is { } c ? c.EffectLodLevelSetting.Value : LodLevel.None;
            set => Write(c => c.EffectLodLevelSetting.Value = value);
        }

        [OptionCategory(Category)]
        [OptionDisplayName("后处理开关设置")]
        [OptionSort(16)]
        public bool PostProcessActiveSetting
        {
            // With no component the left side is true and the row shows on; otherwise the right
            // side decides, so a provider holding false shows off. The two switches below work the
            // same way.
            get => Component is not { } c || c.PostProcessActiveSetting.Value;
            set => Write(c => c.PostProcessActiveSetting.Value = value);
        }

        [OptionCategory(Category)]
        [OptionDisplayName("抗锯齿开关设置")]
        [OptionSort(17)]
        public bool PostProcessAntiAliasingSetting
        {
            get => Component is not { } c || c.PostProcessAntiAliasingSetting.Value;
            set => Write(c => c.PostProcessAntiAliasingSetting.Value = value);
        }

        [OptionCategory(Category)]
        [OptionDisplayName("Bloom开关设置")]
        [OptionSort(18)]
        public bool PostProcessBloomSetting
        {
            get => Component is not { } c || c.PostProcessBloomSetting.Value;
            set => Write(c => c.PostProcessBloomSetting.Value = value);
        }

        [OptionCategory(Category)]
        [OptionDisplayName("TextureQuality设置")]
        [OptionSort(19)]
        public TextureQuality TextureQualitySetting
        {
            get => Component is { } c ? c.TextureQualitySetting.Value : TextureQuality.FullRes;
            set => Write(c => c.TextureQualitySetting.Value = value);
        }

        [OptionCategory(Category)]
        [OptionDisplayName("SkinWeights设置")]
        [OptionSort(20)]
        public SkinWeights SkinWeightsSetting
        {
            get => Component is { } c ? c.SkinWeightsSetting.Value : SkinWeights.OneBone;
            set => Write(c => c.SkinWeightsSetting.Value = value);
        }

        /// <summary>
        /// The liveness test comes before the reference is handed out, so callers need only a null
        /// check.
        /// </summary>
        private static AdaptivePerformanceComponent? Component =>
            EngineObject.IsAlive(GameRoot.AdaptivePerformance) ? GameRoot.AdaptivePerformance : null;

        // A component without its benchmark shows no results either.
        private static PerformanceTest? Benchmark => Component?.PerformanceTest is { } test && EngineObject.IsAlive(test) ? test : null;

        /// <summary>Starts the benchmark again; only the last press's end refreshes the page.</summary>
        [OptionCategory(Category)]
        [OptionDisplayName("测试")]
        [OptionSort(9)]
        public void StartTestPerformance() => Benchmark?.StartTest(OnPerformanceTestDone);

        /// <summary>
        /// Finds the component once and passes it to the delegate, so the instance checked is the
        /// instance written to.
        /// </summary>
        private static void Write(Action<AdaptivePerformanceComponent> write)
        {
            if (Component is { } component)
            {
                write(component);
            }
        }

        // Every row may have changed: the score, the draws and the time sum. The line tells the console the run is over.
        private void OnPerformanceTestDone()
        {
            // The benchmark may have gone before its callback runs; the log line is then skipped,
            // but the rows are still refreshed and show their fallbacks.
            if (Benchmark is { } b)
            {
                // Logs the time sum uncut, so it can differ from the row: a sum of 4294967301 is
                // logged in full, while the row shows 5.
                Logger.Info(Logger.Channel.GameRoot, string.Format(CultureInfo.InvariantCulture, "性能评分 {0} (TotalDrawTimes {1}, TotalDrawMilliseconds {2})", b.Score, b.TotalDrawTimes, b.TotalDrawMilliseconds));
            }

            // By .NET convention a null property name means that all properties may have changed,
            // which spares naming the three result rows.
            PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(null));
        }
    }
}
