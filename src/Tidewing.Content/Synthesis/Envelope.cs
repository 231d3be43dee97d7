namespace Tidewing.Content.Synthesis;

/// <summary>
/// How a voice swells and dies: a straight rise over <see cref="Attack"/>, a fall toward <see cref="Sustain"/>
/// that is mostly done after <see cref="Decay"/>, and, once the note is let go, a straight fall to silence over
/// <see cref="Release"/>, so every voice ends at exactly zero and never clicks.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A hit: instant rise, then a fall over <paramref name="decay"/> to nothing.</summary>
    public static Envelope Hit(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>A held note: soft rise and fall round a level held while the note is down.</summary>
    public static Envelope Held(float attack, float release) => new(attack, 0.1f, 1f, release);
}

/// <summary>Walks an <see cref="Envelope"/> one sample at a time without a power or exponential per sample.</summary>
internal struct EnvelopeWalker
{
    private readonly float attackStep;
    private readonly float decayKeep;
    private readonly float sustain;
    private readonly int releaseFrames;
    private readonly int gateFrames;
    private float level;
    private float releaseStep;
    private int frame;

    public EnvelopeWalker(Envelope envelope, int gateFrames)
    {
        attackStep = 1f / Math.Max(1f, envelope.Attack * SampleBuffer.Rate);
        // Three time constants within the decay: 95% of the way to the sustain level.
        decayKeep = (float)Math.Exp(-3.0 / Math.Max(1.0, envelope.Decay * SampleBuffer.Rate));
        sustain = envelope.Sustain;
        releaseFrames = Math.Max(1, (int)(envelope.Release * SampleBuffer.Rate));
        this.gateFrames = gateFrames;
        level = 0f;
        releaseStep = 0f;
        frame = 0;
        Rising = true;
    }

    private bool Rising { get; set; }

    public readonly int TotalFrames => gateFrames + releaseFrames;

    public float Next()
    {
        if (frame < gateFrames)
        {
            if (Rising)
            {
                level += attackStep;
                if (level >= 1f)
                {
                    level = 1f;
                    Rising = false;
                }
            }
            else
            {
                level = sustain + (level - sustain) * decayKeep;
            }
        }
        else
        {
            if (frame == gateFrames)
            {
                releaseStep = level / releaseFrames;
            }
            level = Math.Max(0f, level - releaseStep);
        }
        frame++;
        return level;
    }
}
