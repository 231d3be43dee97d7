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
