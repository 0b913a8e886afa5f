/*
 * Tests how area sample data answers whether a position lies in an area, from the loading of the
 * level file down to single bits. Grid supplies the sample grid, which AreaLogicTests uses as
 * well, so a change to its areas affects both classes. Tests hand the data to TestLevel before
 * Build, because the level reads and checks it while it is being built.
 */
using System.Numerics;
using Game.Gameplay;
using Game.Gameplay.DisasterRoad.Areas;
using Game.Gameplay.Levels;
using Game.Tests.Gameplay;

namespace Game.Tests.DisasterRoad;

[Collection(ProcessStateCollection.Name)]
public sealed class AreaRefreshPointsTests : IDisposable
{
    private readonly TestLevel _level = new();

    public void Dispose() => _level.Dispose();

    [Theory]
    [InlineData(4f, 5f, "A")]
    [InlineData(9.4f, 5f, "A")]      // nearest grid point 9 lies in A
    [InlineData(9.6f, 5f, "")]       // nearest grid point 10 lies in neither
    [InlineData(12f, 10.4f, "B")]
    [InlineData(-0.6f, 5f, "")]      // off the grid
    [InlineData(12f, 10.6f, "")]
    public void A_position_lies_in_the_area_of_its_nearest_grid_point(float x, float z, string area)
    {
        _level.With(GameplayHelper.AreaSamplePosDataFileName, Grid()).Build();
        var points = _level.Get<AreaLogic>().RefreshPoints;
        // The height of 100 is far off the grid's 0 and must not matter. A z of 10.4 rounds to the
        // last row, 10, whereas 10.6 rounds to 11 and falls off the grid.
        var position = new Vector3(x, 100, z);

        Assert.Equal(area == "A", points.IsInArea("A", position));
        Assert.Equal(area == "B", points.IsInArea("B", position));
        // A name without sample data gives false and does not throw.
        Assert.False(points.IsInArea("C", position));
    }

    [Fact]
    public void Without_the_file_a_level_has_no_sample_data_and_no_position_lies_in_an_area()
    {
        _level.Build();
        var points = _level.Get<AreaLogic>().RefreshPoints;

        Assert.False(points.HasData);
        Assert.False(points.IsInArea("A", new Vector3(4, 0, 5)));
    }

    [Theory]
    [InlineData(0f, 20f, "\"SampleInterval\" must be a number above 0")]
    [InlineData(-1f, 20f, "\"SampleInterval\" must be a number above 0")]
    [InlineData(1f, -5f, "\"NavMeshMaxPos\" must not lie below \"NavMeshMinPos\"")]
    public void Sample_data_that_cannot_make_a_grid_fails_the_level_naming_the_file(float interval, float maxX, string problem)
    {
        var data = Grid();
        // Each case breaks one value of an otherwise valid grid: a step of 0 or less cannot divide
        // the range, and a maximum x of -5 lies below the minimum of 0.
        data.SampleInterval = interval;
        data.NavMeshMaxPos = data.NavMeshMaxPos with { X = maxX };
        _level.With(GameplayHelper.AreaSamplePosDataFileName, data);

        var error = Assert.Throws<LevelFileException>(() => _level.Build());
        Assert.Contains(GameplayHelper.AreaSamplePosDataFileName, error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Two bytes hold indices 0 to 15. Index 9 is byte 1, second bit from the top; an index outside
    /// the data reads as false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, true)]     // the highest bit of the first byte
    [InlineData(1, false)]
    [InlineData(9, true)]     // the bit of value 0x40 of the second byte
    [InlineData(8, false)]
    [InlineData(16, false)]   // beyond the data
    [InlineData(-1, false)]
    public void ValidAtIndex_reads_the_bits_most_significant_first(int index, bool valid) =>
        Assert.Equal(valid, new AreaSamplePos { Data = [0b1000_0000, 0b0100_0000] }.ValidAtIndex(index));

    // A grid of one unit over x 0..20 and z 0..10: A covers x 0..9, B covers x 11..20.
    internal static AreaSamplePosData Grid() =>
        AreaGrid.Build(1, new Vector3(0, 0, 0), new Vector3(20, 0, 10), ("A", 0, 9, 0, 10), ("B", 11, 20, 0, 10));
}
