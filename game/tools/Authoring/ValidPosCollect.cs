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
    public readonly bool ValidAtIndex(int index)
    {
        if (index < 0 || Data is null || index / 8 >= Data.Length)
        {
            return false;
        }

        return (Data[index / 8] & (1 << (7 - (index % 8)))) != 0;
    }
}
