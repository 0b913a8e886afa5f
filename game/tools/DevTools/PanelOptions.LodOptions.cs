using Game.App;
using Game.Render;
using Host;
using Host.DebugPanel;

namespace Game.Tools.DevTools;

public sealed partial class PanelOptions
{
    /// <summary>
    /// Sub-page that reads and sets the model and effect levels of detail directly on the LOD component, leaving
    /// the adaptive-performance providers as they are.
    /// </summary>
    public sealed class LodOptions
    {
        private const string Category = "L LOD";

        private LodOptions()
        {
        }

        public static LodOptions Instance { get; } = new();

        [OptionCategory(Category)]
        [OptionDisplayName("模型LOD")]
        [OptionSort(1)]
        public LodLevel ModelLodLevel
        {
            get => Lod is { } lod ? lod.GetLevel(LodCategory.Model) : LodLevel.None;
            set => Lod?.SetLevel(LodCategory.Model, value);
        }

        [OptionCategory(Category)]
        [OptionDisplayName("特效LOD")]
        [OptionSort(2)]
        public LodLevel EffectLodLevel
        {
            get => Lod is { } lod ? lod.GetLevel(LodCategory.Effect) : LodLevel.None;
            set => Lod?.SetLevel(LodCategory.Effect, value);
        }

        private static LodControllerComponent? Lod => EngineObject.IsAlive(GameRoot.LodController) ? GameRoot.LodController : null;
    }
}
