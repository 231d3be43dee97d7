using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Rendering;

/// <summary>
/// Emits and moves camera-facing particles on scaled time. Particles live in a fixed array of
/// <see cref="Capacity"/>; when it is full new particles are skipped. Playing starts when the object
/// activates (if <see cref="PlayOnActivate"/>) or on <see cref="Play"/>; a system that does not loop
/// stops emitting after <see cref="Duration"/> seconds.
/// </summary>
public sealed partial class ParticleSystem : Component, IRenderListed
{
    private const int MaxBursts = 8;

    private static uint seedCounter;

    private readonly ParticleBurst[] bursts = new ParticleBurst[MaxBursts];
    // Made at the first emission, at the capacity then asked for: a system built and given its capacity at once makes
    // one array, and a reused copy keeps it.
    [KeptOnReuse]
    private Particle[] particles = [];
    private int capacity = 256;
    // A reused copy goes on with its own stream rather than repeating its first life's spray.
    [KeptOnReuse]
    private ParticleRandom random = new(NextSeed());
    private int burstCount;

    /// <summary>Most particles alive at once; changing it clears the system.</summary>
    public int Capacity
    {
        get => capacity;
        set
        {
            int asked = Math.Clamp(value, 1, 100_000);
            if (asked != capacity)
            {
                capacity = asked;
                particles = [];
                ParticleCount = 0;
            }
        }
    }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    public bool PlayOnActivate { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = new(1f);

    public FloatRange StartSpeed { get; set; } = new(2f);

    public FloatRange StartSize { get; set; } = new(0.3f);

    public ColorRange StartColor { get; set; } = new(Color.White);

    /// <summary>Starting turn of a particle's square, degrees.</summary>
    public FloatRange StartRotation { get; set; } = new(0f);

    /// <summary>Turn rate of a particle's square, degrees per second.</summary>
    public FloatRange Spin { get; set; } = new(0f);

    /// <summary>Multiplier of the downward pull of 9.81 units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Share of the velocity lost per second (0: none).</summary>
    public float Drag { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Particles per unit the emitter moves while playing.</summary>
    public float RateOverDistance { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle of the cone, degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius of the cone's base disc or of the sphere.</summary>
    public float Radius { get; set; } = 0.1f;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;

    /// <summary>Size multiplier from birth (<see cref="FloatRange.Min"/>) to death (<see cref="FloatRange.Max"/>).</summary>
    public FloatRange SizeOverLife { get; set; } = new(1f);

    /// <summary>Colour multiplier over a particle's life.</summary>
    public ColorGradient ColorOverLife { get; set; } = new(Color.White);

    /// <summary>Adds light instead of covering what is behind (fire, sparks, glows).</summary>
    public bool Additive { get; set; }

    /// <summary>What happens when a system that does not loop is done.</summary>
    public EffectEnd WhenFinished { get; set; } = EffectEnd.None;

    /// <summary>Emitting now (playing and, unless looping, within its duration).</summary>
    public bool IsEmitting { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or with particles still alive.</summary>
    public bool IsAlive => IsEmitting || ParticleCount > 0;

    /// <summary>Seconds since the system started playing.</summary>
    public float PlaybackTime { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    public int BurstCount => burstCount;

    int IRenderListed.ListIndex { get; set; } = -1;

    /// <summary>Adds a burst of <paramref name="count"/> particles at <paramref name="time"/> seconds into each cycle.</summary>
    public void AddBurst(float time, int count)
    {
        if (burstCount == MaxBursts)
        {
            throw new InvalidOperationException($"A particle system has at most {MaxBursts} bursts.");
        }
        bursts[burstCount++] = new ParticleBurst(Math.Max(0f, time), Math.Max(0, count));
    }

    public ParticleBurst GetBurst(int index) =>
        index < burstCount ? bursts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void ClearBursts() => burstCount = 0;

    /// <summary>Starts (or restarts) emitting from the beginning of the cycle.</summary>
    public void Play()
    {
        IsPlaying = true;
        IsEmitting = true;
        PlaybackTime = 0f;
        timeCarry = 0f;
        distanceCarry = 0f;
        lastEmitterPosition = SceneObject.Position;
        hasLastPosition = true;
        finishedHandled = false;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        IsEmitting = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => ParticleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles at once from the shape, playing or not.</summary>
    public void Emit(int count)
    {
        Vector3 origin = SceneObject.Position;
        Quaternion rotation = SceneObject.Rotation;
        for (int i = 0; i < count; i++)
        {
            EmitOne(origin, rotation);
        }
    }

    /// <summary>Emits one particle at a world position, going the way the shape sends it.</summary>
    public void EmitAt(Vector3 worldPosition) => EmitOne(worldPosition, SceneObject.Rotation, atExactPoint: true);

    protected internal override void WhenActivated()
    {
        Runtime.Render.ParticleSystems.Add(this);
        if (PlayOnActivate)
        {
            Play();
        }
    }

    protected internal override void WhenDeactivated()
    {
        SceneObject.Runtime?.Render.ParticleSystems.Remove(this);
        Stop(clear: true);
    }

    private static uint NextSeed() => unchecked(Interlocked.Increment(ref seedCounter) * 0x9E3779B1u);
}
