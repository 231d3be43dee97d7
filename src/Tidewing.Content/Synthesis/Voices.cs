namespace Tidewing.Content.Synthesis;

/// <summary>A pitched voice: a wave, its pitch (gliding from <see cref="Frequency"/> to <see cref="EndFrequency"/>), its level and envelope.</summary>
internal readonly record struct Tone(Wave Wave, float Frequency, float Amplitude, Envelope Envelope)
{
    /// <summary>Pitch reached at the end of <see cref="GlideSeconds"/> (0 keeps the pitch).</summary>
    public float EndFrequency { get; init; }

    /// <summary>How long the glide takes; 0 glides over the whole note.</summary>
    public float GlideSeconds { get; init; }

    /// <summary>A second oscillator this far above (as a ratio, 0.006 is about 10 cents) thickens the voice.</summary>
    public float Detune { get; init; }

    /// <summary>Pitch wobble: depth as a ratio of the pitch, and its rate in Hz.</summary>
    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; }

    /// <summary>Where in its cycle the wave starts.</summary>
    public float Phase { get; init; }
}

/// <summary>The filter a noise voice sounds through.</summary>
internal enum NoiseFilter
{
    None,
    LowPass,
    HighPass,
    BandPass,
}

/// <summary>A noise voice: white noise through a filter whose frequency sweeps from <see cref="From"/> to <see cref="To"/>.</summary>
internal readonly record struct Noise(NoiseFilter Filter, float From, float To, float Amplitude, Envelope Envelope)
{
    public float Q { get; init; } = 0.707f;

    public uint Seed { get; init; } = 1;
}
