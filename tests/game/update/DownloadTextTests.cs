/*
 * Checks how a download's size and progress are turned into what is shown.
 */
using Engine;

namespace GameTests;

public sealed class DownloadTextTests
{
    /// <summary>
    /// 2^50 bytes stay at 1024.00 TB, as no larger unit follows.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023.00 B")]
    [InlineData(1536, "1.50 KB")]
    [InlineData(1 << 20, "1.00 MB")]
    [InlineData(1L << 50, "1024.00 TB")]
    public void A_size_takes_the_largest_unit_that_fits(long bytes, string expected) =>
        Assert.Equal(expected, DownloadUtil.GetBytesSizeUnit(bytes));

    /// <summary>
    /// 0.25 becomes 0.2 and 0.35 becomes 0.4; a total of 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0)]
    [InlineData(1, 3, 33.3f)]
    [InlineData(1, 400, 0.2f)]
    [InlineData(7, 2000, 0.4f)]
    public void Progress_is_a_percentage_whose_midpoints_round_to_even(long bytes, long total, float expected) =>
        Assert.Equal(expected, new DownloadProgress(bytes, total).progress);
}
