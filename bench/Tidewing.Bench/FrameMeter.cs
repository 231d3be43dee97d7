using System.Diagnostics;
using System.Globalization;
using Tidewing.Bench.Running;

namespace Tidewing.Bench;

/// <summary>Mean, median, 99th-percentile and worst time and average allocation of a repeated piece of work, after a warm-up; frames counts both.</summary>
internal readonly record struct Measurement(double MedianMs, double MeanMs, double P99Ms, double WorstMs, double BytesPerFrame, int Frames)
{
    /// <summary>
    /// The JSON line the scenarios print: one object per run. The mean is the figure a goal is held to (a frame with a
    /// physics step costs more than one without, and the median hides them); the median and the 99th percentile stand beside it.
    /// </summary>
    public string ToJson(string scenario, int objects) => string.Create(CultureInfo.InvariantCulture,
        $"{{\"scenario\":\"{scenario}\",\"objects\":{objects},\"ms_per_frame\":{MeanMs:0.0000},\"median_ms\":{MedianMs:0.0000},\"p99_ms\":{P99Ms:0.0000},\"bytes_per_frame\":{BytesPerFrame:0.#}}}");

    /// <summary>The same figures per frame, when each timed call ran <paramref name="framesPerCall"/> frames.</summary>
    public Measurement PerFrame(int framesPerCall) =>
        new(MedianMs / framesPerCall, MeanMs / framesPerCall, P99Ms / framesPerCall, WorstMs / framesPerCall, BytesPerFrame / framesPerCall, Frames * framesPerCall);
}

internal static class FrameMeter
{
    /// <summary>Long enough for the runtime to have compiled the hot code in its final, optimised form.</summary>
    private const float WarmUpSeconds = 2f;

    /// <summary>
    /// Runs <paramref name="untimed"/> then <paramref name="timed"/> per frame; only the second is measured. The
    /// warm-up lasts at least <paramref name="warmUpFrames"/> frames and at least two seconds; a smoke check runs a few of each.
    /// </summary>
    public static Measurement Measure(Pace pace, int warmUpFrames, int frames, Action untimed, Action timed)
    {
        int measured = 0, wanted = pace.Count(frames);
        return MeasureWhile(pace.Count(warmUpFrames), pace.IsSmoke ? TimeSpan.Zero : TimeSpan.FromSeconds(WarmUpSeconds), () => measured++ < wanted, untimed, timed);
    }

    /// <summary>As <see cref="Measure"/> with no warm-up, measuring frames for as long as <paramref name="more"/> says (asked before each).</summary>
    public static Measurement MeasureWhile(Func<bool> more, Action untimed, Action timed) =>
        MeasureWhile(0, TimeSpan.Zero, more, untimed, timed);

    private static Measurement MeasureWhile(int warmUpFrames, TimeSpan warmUpTime, Func<bool> more, Action untimed, Action timed)
    {
        long warmUpStart = Stopwatch.GetTimestamp();
        int warmedUp = 0;
        for (; warmedUp < warmUpFrames || Stopwatch.GetElapsedTime(warmUpStart) < warmUpTime; warmedUp++)
        {
            untimed();
            timed();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var times = new List<double>(1 << 16);
        long allocated = 0;
        while (more())
        {
            untimed();
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            timed();
            long end = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            times.Add((end - start) * 1000.0 / Stopwatch.Frequency);
        }
        int frames = times.Count;
        if (frames == 0)
        {
            return new Measurement(0, 0, 0, 0, 0, warmedUp);
        }
        double sum = 0, worst = 0;
        foreach (double t in times)
        {
            sum += t;
            worst = Math.Max(worst, t);
        }
        times.Sort();
        double median = frames % 2 == 1 ? times[frames / 2] : (times[frames / 2 - 1] + times[frames / 2]) * 0.5;
        double p99 = times[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1)];
        return new Measurement(median, sum / frames, p99, worst, (double)allocated / frames, warmedUp + frames);
    }

    public static void Nothing()
    {
    }
}
