namespace Tidewing.Engine.Audio;

/// <summary>
/// A sound held in memory at 48 kHz, one channel or two interleaved: float samples, or, for a pending clip (the long
/// music tracks), mono 16-bit samples, which take half the memory and sound the same.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 48_000;

    /// <summary>A 16-bit sample of full scale.</summary>
    internal const float PcmScale = short.MaxValue;

    private readonly int sampleCount;
    private readonly Action? wanted;
    private readonly float[] floats;
    private short[] pcm = [];
    private int asked;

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
        floats = samples;
        sampleCount = samples.Length;
        Channels = channels;
        ready = true;
    }

    private AudioClip(string name, int frames, Action? wanted)
    {
        Name = name;
        floats = [];
        sampleCount = Math.Max(0, frames);
        Channels = 1;
        this.wanted = wanted;
    }

    // Written once by the thread that fills a pending clip, read by the thread that mixes.
    private volatile bool ready;

    /// <summary>
    /// A mono clip of <paramref name="frames"/> frames whose samples are still to be made elsewhere. It can be
    /// handed out and played at once: it sounds from its start once <see cref="Fill"/> is called. The first time
    /// something mixes it before then, <paramref name="wanted"/> is called once, so its maker can start; until it
    /// is filled it holds no samples at all.
    /// </summary>
    public static AudioClip Pending(string name, int frames, Action? wanted = null) => new(name, frames, wanted);

    /// <summary>The samples are all there (always, except for a pending clip not yet filled).</summary>
    public bool IsReady => ready;

    /// <summary>Stores the made samples of a pending clip as 16 bits each and lets it sound.</summary>
    public void Fill(ReadOnlySpan<float> samples)
    {
        if (ready)
        {
            throw new InvalidOperationException($"Clip '{Name}' is already filled.");
        }
        if (samples.Length != sampleCount)
        {
            throw new ArgumentException($"Clip '{Name}' holds {sampleCount} samples, not {samples.Length}.", nameof(samples));
        }
        // Apart from the large arrays the samples were made in, so that memory goes back whole once they are dropped.
        short[] stored = GC.AllocateUninitializedArray<short>(samples.Length, pinned: true);
        for (int i = 0; i < samples.Length; i++)
        {
            stored[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * PcmScale);
        }
        pcm = stored;
        ready = true;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Samples in all (frames × channels).</summary>
    public int SampleCount => sampleCount;

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int FrameCount => sampleCount / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>The float samples of a clip made whole (empty for a pending clip).</summary>
    internal float[] Floats => floats;

    /// <summary>The 16-bit samples of a filled pending clip (empty for any other).</summary>
    internal short[] Pcm => pcm;

    /// <summary>The samples as floats, interleaved left/right for a stereo clip: a copy, for checks and pictures of the sound.</summary>
    public float[] CopySamples()
    {
        if (!ready)
        {
            throw new InvalidOperationException($"Clip '{Name}' is not made yet.");
        }
        if (pcm.Length == 0)
        {
            return (float[])floats.Clone();
        }
        var copy = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            copy[i] = pcm[i] / PcmScale;
        }
        return copy;
    }

    /// <summary>Lets the maker of a pending clip know, once, that something wants to hear it.</summary>
    internal void Want()
    {
        if (wanted != null && Interlocked.Exchange(ref asked, 1) == 0)
        {
            wanted();
        }
    }

    public override string ToString() => Name;
}
