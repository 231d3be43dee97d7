using System.Diagnostics;
using System.Globalization;

namespace Tidewing.Bench;

/// <summary>Median time and average allocation of a repeated piece of work, after a warm-up; frames counts both.</summary>
internal readonly record struct Measurement(double MedianMs, double MeanMs, double WorstMs, double BytesPerFrame, int Frames)
{
    /// <summary>The JSON line the scenarios print: one object per run.</summary>
    public string ToJson(string scenario, int objects) => string.Create(CultureInfo.InvariantCulture,
        $"{{\"scenario\":\"{scenario}\",\"objects\":{objects},\"ms_per_frame\":{MedianMs:0.0000},\"bytes_per_frame\":{BytesPerFrame:0.#}}}");

    /// <summary>The same figures per frame, when each timed call ran <paramref name="framesPerCall"/> frames.</summary>
    public Measurement PerFrame(int framesPerCall) =>
        new(MedianMs / framesPerCall, MeanMs / framesPerCall, WorstMs / framesPerCall, BytesPerFrame / framesPerCall, Frames * framesPerCall);
}

internal static class FrameMeter
{
    /// <summary>Long enough for the runtime to have compiled the hot code in its final, optimised form.</summary>
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Runs <paramref name="untimed"/> then <paramref name="timed"/> per frame; only the second is measured. The
    /// warm-up lasts at least <paramref name="warmUpFrames"/> frames and at least two seconds.
    /// </summary>
    public static Measurement Measure(int warmUpFrames, int frames, Action untimed, Action timed)
    {
        long warmUpStart = Stopwatch.GetTimestamp();
        int warmedUp = 0;
        for (; warmedUp < warmUpFrames || Stopwatch.GetElapsedTime(warmUpStart) < WarmUpTime; warmedUp++)
        {
            untimed();
            timed();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var times = new double[frames];
        long allocated = 0;
        for (int i = 0; i < frames; i++)
        {
            untimed();
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            timed();
            long end = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            times[i] = (end - start) * 1000.0 / Stopwatch.Frequency;
        }
        double sum = 0, worst = 0;
        foreach (double t in times)
        {
            sum += t;
            worst = Math.Max(worst, t);
        }
        Array.Sort(times);
        double median = frames % 2 == 1 ? times[frames / 2] : (times[frames / 2 - 1] + times[frames / 2]) * 0.5;
        return new Measurement(median, sum / frames, worst, (double)allocated / frames, warmedUp + frames);
    }

    public static void Nothing()
    {
    }
}
