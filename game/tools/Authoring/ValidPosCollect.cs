using Game.Gameplay.DisasterRoad.Areas;
using Host;

namespace Gameplay.Refresh;

/// <summary>One grid cell of the sampled spawn positions: one validity bit per sample, the most significant bit of each byte first.</summary>
[Serializable]
public struct ValidPosCollect
{
    public Vector3 SamplePosition;
    public byte[] Data;
    public int ValidCount;

    /// <summary>Whether sample <paramref name="index"/> is valid; false for an index outside the data, a negative one included.</summary>
    public readonly bool ValidAtIndex(int index) => AreaSamplePos.ValidAtIndex(Data, index);
}
