namespace Tidewing.Engine.Audio;

/// <summary>A sound held in memory: float samples at 48 kHz, one channel or two interleaved.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 48_000;

    public AudioClip(string name, float[] samples, int channels = 1)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        }
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"Clip '{name}': {samples.Length} samples do not divide into {channels} channels.", nameof(samples));
        }
        Name = name;
        Samples = samples;
        Channels = channels;
        ready = true;
    }

    private AudioClip(string name, int frames)
    {
        Name = name;
        Samples = new float[Math.Max(0, frames)];
        Channels = 1;
    }

    // Written once by the thread that fills a pending clip, read by the thread that mixes.
    private volatile bool ready;

    /// <summary>
    /// A mono clip of <paramref name="frames"/> frames whose samples are still being made elsewhere. It can be
    /// handed out and played at once: it sounds from its start once <see cref="Fill"/> is called.
    /// </summary>
    public static AudioClip Pending(string name, int frames) => new(name, frames);

    /// <summary>The samples are all there (always, except for a pending clip not yet filled).</summary>
    public bool IsReady => ready;

    /// <summary>Copies the made samples into a pending clip and lets it sound.</summary>
    public void Fill(ReadOnlySpan<float> samples)
    {
        if (ready)
        {
            throw new InvalidOperationException($"Clip '{Name}' is already filled.");
        }
        if (samples.Length != Samples.Length)
        {
            throw new ArgumentException($"Clip '{Name}' holds {Samples.Length} samples, not {samples.Length}.", nameof(samples));
        }
        samples.CopyTo(Samples);
        ready = true;
    }

    public string Name { get; }

    /// <summary>The samples, interleaved left/right for a stereo clip.</summary>
    public float[] Samples { get; }

    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    public override string ToString() => Name;
}
