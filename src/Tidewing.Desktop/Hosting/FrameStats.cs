using System.Globalization;

namespace Tidewing.Desktop.Hosting;

/// <summary>Frame durations of a measured run and the summary line the host prints for it.</summary>
public sealed class FrameStats
{
    private readonly List<double> milliseconds;

    public FrameStats(int expectedFrames) => milliseconds = new List<double>(Math.Max(16, expectedFrames));

    public int Count => milliseconds.Count;

    public void Add(double frameMilliseconds)
    {
        if (double.IsFinite(frameMilliseconds) && frameMilliseconds >= 0)
        {
            milliseconds.Add(frameMilliseconds);
        }
    }

    /// <summary>The frame time at a percentile (0..100), nearest-rank; 0 with no frames.</summary>
    public double Percentile(double percent)
    {
        if (milliseconds.Count == 0)
        {
            return 0;
        }
        double[] sorted = [.. milliseconds];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>Frames per second of the median frame.</summary>
    public double MedianFps
    {
        get
        {
            double median = Percentile(50);
            return median > 0 ? 1000.0 / median : 0;
        }
    }

    /// <summary>{"frames":N,"fps_median":x,"frame_ms_p99":y}</summary>
    public string SummaryJson(int frames) => string.Create(CultureInfo.InvariantCulture,
        $"{{\"frames\":{frames},\"fps_median\":{Math.Round(MedianFps, 1)},\"frame_ms_p99\":{Math.Round(Percentile(99), 2)}}}");
}
