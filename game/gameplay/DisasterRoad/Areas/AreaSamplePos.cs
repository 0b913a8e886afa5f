namespace Game.Gameplay.DisasterRoad.Areas;

/// <summary>
/// The samples of one area on the level's sample grid: one bit per grid point, in rows of x along z (index
/// z * points along x + x), the most significant bit of each byte first. A set bit means the point lies in the area.
/// </summary>
public sealed class AreaSamplePos
{
    public byte[]? Data { get; set; }

    /// <summary>Whether sample <paramref name="index"/> is valid; false for an index outside the data, a negative one included.</summary>
    public bool ValidAtIndex(int index) => ValidAtIndex(Data, index);

    /// <summary>
    /// Whether sample <paramref name="index"/> of bits laid out as <see cref="Data"/> is set; false for an index outside
    /// <paramref name="data"/>, a negative one included, and for no data. The level designers' sampled cells share it.
    /// </summary>
    public static bool ValidAtIndex(byte[]? data, int index)
    {
        if (index < 0 || data is null || index / 8 >= data.Length)
        {
            return false;
        }

        return (data[index / 8] & (1 << (7 - (index % 8)))) != 0;
    }
}
