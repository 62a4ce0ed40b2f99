/*
 * Checks the frame-time summary: mean, median, 99th percentile and maximum over the samples from a
 * given index on.
 */
using Barrage.Desktop.Window;

namespace Barrage.Desktop.Tests;

public class FrameStatsTests
{
    /// <summary>
    /// Nearest rank picks an existing sample: for 1, 2, 3, 4 the median has rank 2, so it is 2 and
    /// not 2.5. With 100 samples rank 99 is the 50, and the mean is (98 * 10 + 50 + 90) / 100 =
    /// 11.2.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 16.5f }, 16.5, 16.5, 16.5, 16.5)]
    [InlineData(new float[] { 4, 1, 3, 2 }, 2.5, 2, 4, 4)]
    // One slow frame in a hundred is the 99th percentile; a second one is already above it.
    [InlineData(new float[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10,
        10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10,
        10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10,
        10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10,
        10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 50, 90 }, 11.2, 10, 50, 90)]
    public void A_summary_gives_the_mean_and_the_nearest_rank_percentiles(float[] samples, double mean, double p50, double p99, double max)
    {
        var summary = FrameStats.Summary.Of(samples.ToList(), 0);

        Assert.Equal(mean, summary.Mean, 3);
        Assert.Equal((p50, p99, max), (summary.P50, summary.P99, summary.Max));
    }

    [Fact]
    public void A_summary_of_the_later_samples_leaves_the_earlier_out_and_none_gives_zeros()
    {
        var samples = new List<float> { 100, 100, 5, 7 };

        // Skipping two leaves 5 and 7: mean 6, median of rank 1, the rest 7. Skipping all four
        // leaves nothing to divide by, hence the zeros.
        Assert.Equal(new FrameStats.Summary(6, 5, 7, 7), FrameStats.Summary.Of(samples, 2));
        Assert.Equal(default, FrameStats.Summary.Of(samples, 4));
    }
}
