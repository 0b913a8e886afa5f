using Host;

namespace Game.View;

/// <summary>The colours the level view draws with: markers by kind, the ground, areas by state, and the labels.</summary>
public static class LevelPalette
{
    public static readonly Color PlayerColor = new(0.35f, 0.9f, 0.5f);
    public static readonly Color EnemyColor = new(0.95f, 0.3f, 0.25f);
    public static readonly Color ObjectColor = new(1f, 0.78f, 0.25f);
    public static readonly Color PureViewColor = new(0.55f, 0.65f, 0.8f);
    /// <summary>The level's ground under its areas, where the sample grid reaches; beyond it lies the screen's background.</summary>
    public static readonly Color GroundColor = new(0.55f, 0.6f, 0.68f, 0.12f);
    public static readonly Color GridColor = new(1f, 1f, 1f, 0.05f);
    public static readonly Color OutsideColor = new(0.3f, 0.42f, 0.36f, 0.35f);
    public static readonly Color RescuePointColor = new(0.25f, 0.45f, 0.75f, 0.35f);
    public static readonly Color RescuedColor = new(0.3f, 0.75f, 0.45f, 0.35f);
    public static readonly Color MiddleColor = new(0.55f, 0.42f, 0.3f, 0.35f);
    public static readonly Color LabelColor = new(0.85f, 0.9f, 0.95f, 0.8f);
    public static readonly Color WaveTipColor = new(1f, 0.85f, 0.4f);
}
