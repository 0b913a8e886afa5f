namespace Gameplay.Server.DisasterRoad;

/// <summary>One wave of a fixed-point refresh group.</summary>
public sealed class RefreshWaveConfig
{
    /// <summary>Seconds before the wave becomes active, from the group's start or from the previous wave's last repetition.</summary>
    public float StartTime { get; set; }

    /// <summary>The next repetition may come early once the earlier repetitions' enemies are all dead.</summary>
    public bool IsAdvanced { get; set; }

    /// <summary>Seconds from an enemy's creation to the enabling of its AI.</summary>
    public float Delay { get; set; }

    /// <summary>Repetitions of the wave; below 1 counts as 1.</summary>
    public int Repeat { get; set; }

    /// <summary>Seconds between repetitions.</summary>
    public float Period { get; set; }

    public RefreshPoint[]? Points { get; set; }
}
