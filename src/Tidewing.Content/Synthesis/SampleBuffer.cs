using NAudio.Dsp;
using Tidewing.Engine.Audio;

namespace Tidewing.Content.Synthesis;

/// <summary>
/// A mono stretch of sound being made. A looping buffer wraps whatever is written past its end round to its
/// start, and its filters and echoes run round the loop, so a note or an echo that rings over the loop point
/// goes on at the top and the loop has no seam. A buffer that does not loop drops what falls past its end.
/// </summary>
internal sealed class SampleBuffer
{
    public const int Rate = AudioClip.SampleRate;

    // Filters sweep in small blocks: retuning every sample would cost more than the sound gains.
    private const int SweepBlock = 32;

    public SampleBuffer(double seconds, bool loops = false)
        : this(Frames(seconds), loops)
    {
    }

    private readonly float[] store;
    private readonly int offset;

    public SampleBuffer(int length, bool loops)
        : this(new float[Math.Max(1, length)], 0, length, loops)
    {
    }

    /// <summary>
    /// A silent buffer of <paramref name="length"/> samples within <paramref name="store"/> from
    /// <paramref name="offset"/> on, so one array can serve pieces of different lengths made one after another.
    /// </summary>
    public SampleBuffer(float[] store, int offset, int length, bool loops)
    {
        Length = Math.Max(1, length);
        if (offset < 0 || store.Length - offset < Length)
        {
            throw new ArgumentException($"{store.Length} samples cannot hold a buffer of {Length} from {offset} on.", nameof(store));
        }
        this.store = store;
        this.offset = offset;
        Loops = loops;
        Clear();
    }

    public Span<float> Samples => store.AsSpan(offset, Length);

    public bool Loops { get; }

    public int Length { get; }

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public void AddTone(in Tone tone, double start, double gate)
    {
        var envelope = new EnvelopeWalker(tone.Envelope, Math.Max(1, Frames(gate)));
        int first = Frames(start);
        int count = envelope.TotalFrames;
        double frequency = tone.Frequency;
        double end = tone.EndFrequency > 0f ? tone.EndFrequency : tone.Frequency;
        int glideFrames = tone.GlideSeconds > 0f ? Frames(tone.GlideSeconds) : count;
        double glide = Math.Pow(end / frequency, 1.0 / Math.Max(1, glideFrames));
        double phase = tone.Phase;
        double phase2 = tone.Phase;
        double vibratoStep = tone.VibratoRate / Rate;
        double vibratoPhase = 0.0;
        double wobble = 1.0;
        for (int n = 0; n < count; n++)
        {
            // The wobble is slow: working it out every block of samples is as good as every sample.
            if (tone.VibratoDepth > 0f && n % SweepBlock == 0)
            {
                wobble = 1.0 + tone.VibratoDepth * Math.Sin(vibratoPhase * Math.Tau);
                vibratoPhase += vibratoStep * SweepBlock;
            }
            double step = frequency * wobble / Rate;
            float sample = Oscillator.Sample(tone.Wave, phase, step);
            phase = Advance(phase, step);
            if (tone.Detune != 0f)
            {
                double step2 = step * (1.0 + tone.Detune);
                sample = 0.5f * (sample + Oscillator.Sample(tone.Wave, phase2, step2));
                phase2 = Advance(phase2, step2);
            }
            Add(first + n, sample * envelope.Next() * tone.Amplitude);
            if (n < glideFrames)
            {
                frequency *= glide;
            }
        }
    }

    public void AddNoise(in Noise noise, double start, double gate)
    {
        var envelope = new EnvelopeWalker(noise.Envelope, Math.Max(1, Frames(gate)));
        var source = new NoiseSource(noise.Seed);
        int first = Frames(start);
        int count = envelope.TotalFrames;
        double sweep = Math.Pow(noise.To / noise.From, 1.0 / Math.Max(1, count));
        double frequency = noise.From;
        BiQuadFilter? filter = noise.Filter switch
        {
            NoiseFilter.LowPass => BiQuadFilter.LowPassFilter(Rate, (float)frequency, noise.Q),
            NoiseFilter.HighPass => BiQuadFilter.HighPassFilter(Rate, (float)frequency, noise.Q),
            NoiseFilter.BandPass => BiQuadFilter.BandPassFilterConstantPeakGain(Rate, (float)frequency, noise.Q),
            _ => null,
        };
        for (int n = 0; n < count; n++)
        {
            if (filter != null && n % SweepBlock == 0 && n > 0)
            {
                Retune(filter, noise, (float)Math.Min(frequency, Rate * 0.45));
            }
            float sample = source.Next();
            if (filter != null)
            {
                sample = filter.Transform(sample);
            }
            Add(first + n, sample * envelope.Next() * noise.Amplitude);
            frequency *= sweep;
        }
    }

    /// <summary>Adds another stretch of sound, scaled, from <paramref name="start"/> seconds on.</summary>
    public void AddSamples(float[] other, double start, float gain)
    {
        int first = Frames(start);
        for (int n = 0; n < other.Length; n++)
        {
            Add(first + n, other[n] * gain);
        }
    }

    /// <summary>Mixes another buffer of the same length in, scaled.</summary>
    public void Mix(SampleBuffer other, float gain)
    {
        Span<float> samples = Samples;
        ReadOnlySpan<float> added = other.Samples;
        int count = Math.Min(Length, other.Length);
        for (int n = 0; n < count; n++)
        {
            samples[n] += added[n] * gain;
        }
    }

    /// <summary>
    /// Runs the whole buffer through <paramref name="filter"/>. A loop first runs its own last second through
    /// the filter, so the filter enters the top of the loop in the state it leaves the end.
    /// </summary>
    public void Filter(BiQuadFilter filter)
    {
        Span<float> samples = Samples;
        if (Loops)
        {
            int warm = Math.Min(Length, Rate);
            for (int n = Length - warm; n < Length; n++)
            {
                filter.Transform(samples[n]);
            }
        }
        filter.Transform(samples, samples);
    }

    /// <summary>
    /// Repeats of the sound, each <paramref name="delay"/> seconds later and <paramref name="feedback"/> times quieter;
    /// <paramref name="dry"/>, of the buffer's length, holds the sound as it was meanwhile.
    /// </summary>
    public void Echo(double delay, float feedback, int repeats, Span<float> dry)
    {
        Samples.CopyTo(dry);
        int step = Frames(delay);
        float gain = 1f;
        for (int r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            int offset = step * r;
            for (int n = 0; n < Length; n++)
            {
                Add(n + offset, dry[n] * gain);
            }
        }
    }

    /// <summary>Softly rounds off the loudest peaks: a gentle saturation that keeps a mix dense without harsh clipping.</summary>
    public void Saturate(float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        Span<float> samples = Samples;
        for (int n = 0; n < samples.Length; n++)
        {
            samples[n] = MathF.Tanh(samples[n] * drive) * norm;
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        Span<float> samples = Samples;
        float loudest = 0f;
        for (int n = 0; n < samples.Length; n++)
        {
            loudest = Math.Max(loudest, Math.Abs(samples[n]));
        }
        if (loudest <= 0f)
        {
            return;
        }
        float gain = peak / loudest;
        for (int n = 0; n < samples.Length; n++)
        {
            samples[n] *= gain;
        }
    }

    /// <summary>A very short fade at each end of a one-shot, so its first and last samples are silent.</summary>
    public void FadeEnds(double seconds = 0.003)
    {
        Span<float> samples = Samples;
        int frames = Math.Min(Length / 2, Frames(seconds));
        for (int n = 0; n < frames; n++)
        {
            float g = n / (float)frames;
            samples[n] *= g;
            samples[Length - 1 - n] *= g;
        }
    }

    public AudioClip ToClip(string name) => new(name, offset == 0 && store.Length == Length ? store : Samples.ToArray());

    public void Clear() => Samples.Clear();

    private void Add(int index, float value)
    {
        if (index >= Length)
        {
            if (!Loops)
            {
                return;
            }
            index %= Length;
        }
        store[offset + index] += value;
    }

    private static double Advance(double phase, double step)
    {
        phase += step;
        return phase >= 1.0 ? phase - Math.Floor(phase) : phase;
    }

    private static void Retune(BiQuadFilter filter, in Noise noise, float frequency)
    {
        switch (noise.Filter)
        {
            case NoiseFilter.LowPass:
                filter.UpdateLowPassFilter(Rate, frequency, noise.Q);
                break;
            case NoiseFilter.HighPass:
                filter.UpdateHighPassFilter(Rate, frequency, noise.Q);
                break;
            case NoiseFilter.BandPass:
                filter.UpdateBandPassFilter(Rate, frequency, noise.Q);
                break;
        }
    }
}
