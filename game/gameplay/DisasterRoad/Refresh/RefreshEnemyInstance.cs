using System.Numerics;
using Game.Battle;
using RefreshGroupRecord = Gameplay.Server.DisasterRoad.FixedPointRefresh;

namespace Game.Gameplay.DisasterRoad.Refresh;

/// <summary>One fixed-point refresh group of the running level: its record, its area, its wave tip and the group that runs its waves.</summary>
public sealed class RefreshEnemyInstance
{
    public RefreshEnemyInstance(RefreshGroupRecord config, BattleWorld world, bool showWaveTip, Vector3 fixedPointRefreshOffset = default)
    {
        ArgumentNullException.ThrowIfNull(config);
        Config = config;
        ShowWaveTip = showWaveTip;
        FixedPointRefreshOffset = fixedPointRefreshOffset;
        Group = new FixPointRefreshGroup(config, world, fixedPointRefreshOffset);
    }

    public RefreshGroupRecord Config { get; }

    public string AreaName => Config.AssociateAreaName ?? string.Empty;

    /// <summary>Added to the position of every point of the group's waves.</summary>
    public Vector3 FixedPointRefreshOffset { get; }

    /// <summary>The area of the group shows this group's waves in its wave tip.</summary>
    public bool ShowWaveTip { get; }

    public FixPointRefreshGroup Group { get; }

    /// <summary>Whether the group's clock moves now: a map group from the start, an area group while players are in its area, an event group once started.</summary>
    public bool IsRunning { get; internal set; }
}
