/*
 * Feeds FrameStats frame times in milliseconds and checks the rate, the percentile and the JSON
 * summary made from them.
 */
using Tidewing.Desktop.Hosting;

namespace Tidewing.Desktop.Tests.Hosting;

public class FrameStatsTests
{
    [Fact]
    public void SummarisesTheMedianRateAndTheSlowFrames()
    {
        var stats = new FrameStats(100);
        for (int i = 0; i < 98; i++)
        {
            stats.Add(5.0);
        }
        stats.Add(20.0);
        stats.Add(40.0);
        // The median frame is 5 ms and 1000 / 5 gives 200 frames a second. In order, the 99th of
        // the 100 samples is 20, so the single 40 ms frame lies beyond the 99th percentile.
        Assert.Equal(200.0, stats.MedianFps, 3);
        Assert.Equal(20.0, stats.Percentile(99), 3);
        Assert.Equal("{\"frames\":100,\"fps_median\":200,\"frame_ms_p99\":20}", stats.SummaryJson(100));
    }

    [Fact]
    public void AnEmptyRunReportsZeroesAndIgnoresBadSamples()
    {
        var stats = new FrameStats(0);
        stats.Add(double.NaN);
        stats.Add(-1);
        Assert.Equal(0, stats.Count);
        // The frame count is the argument, not the number of samples: it reads 3 while Count is 0.
        Assert.Equal("{\"frames\":3,\"fps_median\":0,\"frame_ms_p99\":0}", stats.SummaryJson(3));
    }
}
