namespace Tidewing.Content.Synthesis;

/// <summary>The shapes an oscillator can sound.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>A narrow pulse (a quarter of the cycle high): thinner and brighter than a square.</summary>
    Pulse,
}

/// <summary>One sample of a wave at a phase in cycles; the sharp edges are rounded off (poly-BLEP) so high notes do not alias.</summary>
internal static class Oscillator
{
    public static float Sample(Wave wave, double phase, double step) => wave switch
    {
        Wave.Sine => (float)Math.Sin(phase * Math.Tau),
        Wave.Triangle => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase),
        Wave.Square => (float)(Edge(phase, 0.5) + Blep(phase, step) - Blep(Wrap(phase + 0.5), step)),
        Wave.Saw => (float)(2.0 * phase - 1.0 - Blep(phase, step)),
        Wave.Pulse => (float)(Edge(phase, 0.25) + Blep(phase, step) - Blep(Wrap(phase + 0.75), step)),
        _ => 0f,
    };

    private static double Edge(double phase, double width) => phase < width ? 1.0 : -1.0;

    private static double Wrap(double phase) => phase >= 1.0 ? phase - 1.0 : phase;

    private static double Blep(double t, double step)
    {
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - step)
        {
            t = (t - 1.0) / step;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}
