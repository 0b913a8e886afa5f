/*
 * Pins the bit order in which a cell's bytes answer whether a sample is valid, including indexes
 * outside the data and a cell with no data.
 */
using Gameplay.Refresh;

namespace Game.Tests.Authoring;

public sealed class ValidPosCollectTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(16, false)]
    [InlineData(-1, false)]
    public void Each_sample_is_one_bit_the_highest_of_each_byte_first(int index, bool valid)
    {
        // 0x81 is 1000 0001 and 0x40 is 0100 0000, so the set samples are 0, 7 and 9.
        var cell = new ValidPosCollect { Data = [0x81, 0x40], ValidCount = 3 };

        Assert.Equal(valid, cell.ValidAtIndex(index));
    }

    [Fact]
    public void A_cell_without_data_has_no_valid_sample() => Assert.False(default(ValidPosCollect).ValidAtIndex(0));
}
