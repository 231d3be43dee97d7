/*
 * Pulls one frame's worth of sound from the runtime per MixFrame call and accumulates mixing time
 * and peak level. Reset clears the totals, so calling it after a warm-up leaves only the later
 * mixes in the figures.
 */
using System.Diagnostics;
using Tidewing.Engine;
using Tidewing.Engine.Audio;

namespace Tidewing.Bench.Game;

/// <summary>Mixes a frame's share of the game's sound after each frame, as the window does, timing it and noting the loudest sample.</summary>
internal sealed class MixingEar(GameRuntime runtime)
{
    private const int FramesPerFrame = AudioClip.SampleRate / 120;

    /// <summary>
    /// Two samples per frame of sound, one for each channel.
    /// </summary>
    private readonly float[] block = new float[FramesPerFrame * 2];
    private long ticks;
    private long worstTicks;
    private int mixes;
    private float peak;

    public double MeanMs => mixes == 0 ? 0 : TimeSpan.FromTicks(ticks / mixes).TotalMilliseconds;

    public double WorstMs => TimeSpan.FromTicks(worstTicks).TotalMilliseconds;

    /// <summary>
    /// Full scale 1.0 gives 0 dB and 0.5 about -6; silence gets -999 because its logarithm would be
    /// minus infinity.
    /// </summary>
    public double PeakDb => peak > 0f ? 20 * Math.Log10(peak) : -999;

    public void Reset()
    {
        ticks = worstTicks = 0;
        mixes = 0;
        peak = 0f;
    }

    public void MixFrame()
    {
        long start = Stopwatch.GetTimestamp();
        runtime.Audio.Mix(block);
        long spent = Stopwatch.GetElapsedTime(start).Ticks;
        ticks += spent;
        worstTicks = Math.Max(worstTicks, spent);
        mixes++;
        // Scanned after the clock is read, so the search stays out of the mixing time.
        for (int i = 0; i < block.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(block[i]));
        }
    }
}
