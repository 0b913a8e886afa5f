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

        // The hierarchy search walks depth first; the designer numbers waves by their place among siblings.
        RuntimeWave[] waves =
        [
            .. SceneObject.GetComponentsInChildren<RefreshWave>()
                .OrderBy(static w => w.Transform.GetSiblingIndex())
                .Select(static w => w.GetRuntimeConfig()),
        ];

        return new RuntimeRefresh
        {
            RefreshType = (RuntimeRefreshType)RefreshType,
            AssociateAreaName = area?.AreaName ?? string.Empty,
            UniqueId = UniqueId,
            Waves = waves,
        };
    }
}
