namespace Game.Render;

/// <summary>A quality preset that the device rating chooses.</summary>
public enum FrameRateQuality
{
    Low = 0,
    Medium = 1,
    High = 2,
}
