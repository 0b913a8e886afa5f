using Gameplay.DisasterRoad;
using Host;
using RuntimeRefresh = Gameplay.Server.DisasterRoad.FixedPointRefresh;
using RuntimeRefreshType = Gameplay.Server.DisasterRoad.FixPointRefreshType;
using RuntimeWave = Gameplay.Server.DisasterRoad.RefreshWaveConfig;

/// <summary>
/// Marks a fixed-point refresh group: its waves are the <see cref="RefreshWave"/> markers below it, and its area is the
/// nearest <see cref="DisasterRoadAreaConfigCreator"/> above it.
/// </summary>
public sealed class FixedPointRefresh : ScriptComponent
{
    public FixPointRefreshType RefreshType;
    public int UniqueId;

    public bool ShowMapCreate => RefreshType == FixPointRefreshType.MapCreate;

    public bool ShowEnterArea => RefreshType == FixPointRefreshType.EnterArea;

    public bool ShowEnterCollider => RefreshType == FixPointRefreshType.EnterCollider;

    public bool ShowEvent => RefreshType == FixPointRefreshType.Event;

    public bool Hide => false;

    public RuntimeRefresh GetRuntimeConfig()
    {
        var area = GetComponentInParent<DisasterRoadAreaConfigCreator>();
        var waves = SceneObject.GetComponentsInChildren<RefreshWave>();

        // The hierarchy search walks depth first; the designer numbers waves by their place among siblings.
        var ordered = waves.OrderBy(static w => w.Transform.GetSiblingIndex()).ToArray();
        var exported = new RuntimeWave[ordered.Length];
        for (var i = 0; i < ordered.Length; i++)
        {
            exported[i] = ordered[i].GetRuntimeConfig();
        }

        return new RuntimeRefresh
        {
            RefreshType = (RuntimeRefreshType)RefreshType,
            AssociateAreaName = area?.AreaName ?? string.Empty,
            UniqueId = UniqueId,
            Waves = exported,
        };
    }
}
