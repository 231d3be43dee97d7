using System.Numerics;

namespace Tidewing.Engine.Rendering;

/// <summary>One live particle; <see cref="Size"/> and <see cref="Color"/> are its current looks.</summary>
public struct Particle
{
    /// <summary>In world space, or in the emitter's space for a locally simulated system.</summary>
    public Vector3 Position;

    public Vector3 Velocity;

    public float Age;

    public float Lifetime;

    public float StartSize;

    public Color StartColor;

    public float Size;

    public Color Color;

    /// <summary>Turn of the particle's square on screen, degrees.</summary>
    public float Rotation;

    public float Spin;
}

/// <summary>Where new particles start and which way they go.</summary>
public enum ParticleShape
{
    /// <summary>From the emitter's position, in every direction.</summary>
    Point,

    /// <summary>From a disc of <see cref="ParticleSystem.Radius"/> around the emitter, along its forward axis within <see cref="ParticleSystem.ConeAngle"/>.</summary>
    Cone,

    /// <summary>From inside a ball of <see cref="ParticleSystem.Radius"/>, outwards.</summary>
    Sphere,
}

public enum SimulationSpace
{
    /// <summary>Particles move with the emitter.</summary>
    Local,

    /// <summary>Particles stay where they were emitted in the world.</summary>
    World,
}

/// <summary>What a system that is not looping does once it has finished and its last particle died.</summary>
public enum EffectEnd
{
    None,
    Deactivate,
    Destroy,
}

/// <summary>A number of particles emitted at once, at a time since the system started playing.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
