/*
 * Advances a particle system by one frame and emits its new particles. LateTick ages and moves the
 * live particles first, then EmitForFrame adds new ones from bursts, elapsed time and distance
 * moved. New particles all pass through EmitOne, which Emit and EmitAt also call directly. Live
 * particles fill the front of the shared array, from index 0 up to ParticleCount, in no lasting
 * order. Play resets the clock, the carries and the last position that these methods continue
 * from.
 */
using System.Numerics;

namespace Tidewing.Engine.Rendering;

public sealed partial class ParticleSystem
{
    private const float GravityPull = 9.81f;
    private const int MaxCyclesPerFrame = 4;

    /// <summary>
    /// Fraction of a particle left over from earlier frames, so low rates still emit: 10 per second
    /// at 0.05 s frames adds half a particle a frame, giving one every second frame.
    /// </summary>
    private float timeCarry;
    private float distanceCarry;
    private Vector3 lastEmitterPosition;
    private bool hasLastPosition;
    private bool finishedHandled;

    protected internal override void LateTick()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        // Runs before emission, so a particle born this frame is first aged and moved on the next
        // one.
        Simulate(dt);
        Vector3 position = SceneObject.Position;
        if (IsEmitting)
        {
            EmitForFrame(dt, position);
        }
        lastEmitterPosition = position;
        hasLastPosition = true;
        // Holds once the duration has run out and the last particle has died; Stop clears
        // IsPlaying, so a stopped system skips its WhenFinished action.
        if (IsPlaying && !IsEmitting && ParticleCount == 0 && !finishedHandled)
        {
            Finish();
        }
    }

    private void Simulate(float dt)
    {
        float pull = -Gravity * GravityPull * dt;
        // Clamped at zero so strong drag or a long frame halts a particle instead of reversing it:
        // over 0.1 s, Drag 2 keeps 0.8 of the velocity and Drag 20 keeps none.
        float keep = Math.Max(0f, 1f - Drag * dt);
        int i = 0;
        while (i < ParticleCount)
        {
            ref Particle p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap, and i stays put so that the moved one is
                // still updated this frame.
                particles[i] = particles[--ParticleCount];
                continue;
            }
            p.Velocity.Y += pull;
            p.Velocity *= keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            Look(ref p);
            i++;
        }
    }

    private void Look(ref Particle p)
    {
        float t = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
        p.Size = p.StartSize * SizeOverLife.Lerp(t);
        p.Color = p.StartColor * ColorOverLife.Evaluate(t);
    }

    private void EmitForFrame(float dt, Vector3 position)
    {
        Quaternion rotation = SceneObject.Rotation;
        Vector3 from = hasLastPosition ? lastEmitterPosition : position;
        float before = PlaybackTime;
        PlaybackTime += dt;
        EmitBursts(before, PlaybackTime, position, rotation);

        timeCarry += RateOverTime * dt;
        int count = (int)timeCarry;
        timeCarry -= count;
        EmitAlong(count, from, position, rotation);

        if (RateOverDistance > 0f)
        {
            distanceCarry += Vector3.Distance(from, position) * RateOverDistance;
            count = (int)distanceCarry;
            distanceCarry -= count;
            EmitAlong(count, from, position, rotation);
        }

        // Tested after emitting, so the frame that crosses Duration still emits; IsPlaying stays
        // true until Finish.
        if (!Looping && PlaybackTime >= Duration)
        {
            IsEmitting = false;
        }
    }

    /// <summary>Fires the bursts whose time falls in [before, after) of the cycle, across cycle ends when looping.</summary>
    private void EmitBursts(float before, float after, Vector3 position, Quaternion rotation)
    {
        if (burstCount == 0)
        {
            return;
        }
        float duration = Math.Max(Duration, 1e-3f);
        if (!Looping)
        {
            // The upper end is exclusive, so the small margin lets a burst at 1 s fire when
            // Duration is 1.
            EmitBurstsBetween(before, Math.Min(after, duration + 1e-6f), position, rotation);
            return;
        }
        float start = before % duration;
        float end = start + (after - before);
        // With Duration 1, a frame from 0.9 to 1.2 covers [0.9, 1) and then [0, 0.2). A frame
        // spanning more cycles than the limit drops the rest.
        for (int cycle = 0; cycle < MaxCyclesPerFrame && end > start; cycle++)
        {
            EmitBurstsBetween(start, Math.Min(end, duration), position, rotation);
            end -= duration;
            start = 0f;
        }
    }

    private void EmitBurstsBetween(float from, float to, Vector3 position, Quaternion rotation)
    {
        for (int b = 0; b < burstCount; b++)
        {
            ParticleBurst burst = bursts[b];
            if (burst.Time >= from && burst.Time < to)
            {
                for (int i = 0; i < burst.Count; i++)
                {
                    EmitOne(position, rotation);
                }
            }
        }
    }

    /// <summary>Spreads <paramref name="count"/> particles along the emitter's path of this frame.</summary>
    private void EmitAlong(int count, Vector3 from, Vector3 to, Quaternion rotation)
    {
        for (int i = 0; i < count; i++)
        {
            // Two particles land halfway along the path and at its end; the start was the previous
            // frame's end.
            EmitOne(Vector3.Lerp(from, to, (i + 1f) / count), rotation);
        }
    }

    private void EmitOne(Vector3 origin, Quaternion rotation, bool atExactPoint = false)
    {
        if (ParticleCount >= capacity)
        {
            return;
        }
        if (ParticleCount == particles.Length)
        {
            // The array is empty until the first emission after creation or a capacity change,
            // then gets its full size at once.
            Array.Resize(ref particles, capacity);
        }
        ShapeSample(out Vector3 offset, out Vector3 direction);
        if (atExactPoint)
        {
            offset = Vector3.Zero;
        }
        // The slot may hold a dead particle's data, so every field must be set below.
        ref Particle p = ref particles[ParticleCount++];
        float speed = random.Range(StartSpeed);
        if (SimulationSpace == SimulationSpace.World)
        {
            p.Position = origin + Vector3.Transform(offset, rotation);
            p.Velocity = Vector3.Transform(direction, rotation) * speed;
        }
        else
        {
            Quaternion inverse = Quaternion.Inverse(rotation);
            p.Position = Vector3.Transform(origin - SceneObject.Position, inverse) + offset;
            p.Velocity = direction * speed;
        }
        p.Age = 0f;
        p.Lifetime = Math.Max(1e-3f, random.Range(StartLifetime));
        p.StartSize = random.Range(StartSize);
        p.StartColor = random.Range(StartColor);
        p.Rotation = random.Range(StartRotation);
        p.Spin = random.Range(Spin);
        Look(ref p);
    }

    /// <summary>Start offset and direction of a new particle, in the emitter's space.</summary>
    private void ShapeSample(out Vector3 offset, out Vector3 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Cone:
                {
                    Vector2 disc = random.InsideUnitCircle() * Radius;
                    offset = new Vector3(disc.X, disc.Y, 0f);
                    // The square root spreads directions over the cone instead of bunching them
                    // around its axis.
                    float tilt = ConeAngle * MathF.PI / 180f * MathF.Sqrt(random.Next());
                    float around = random.Next() * 2f * MathF.PI;
                    float sin = MathF.Sin(tilt);
                    direction = new Vector3(sin * MathF.Cos(around), sin * MathF.Sin(around), MathF.Cos(tilt));
                    break;
                }
            case ParticleShape.Sphere:
                direction = random.OnUnitSphere();
                offset = direction * (Radius * random.Next());
                break;
            default:
                direction = random.OnUnitSphere();
                offset = Vector3.Zero;
                break;
        }
    }

    private void Finish()
    {
        finishedHandled = true;
        IsPlaying = false;
        switch (WhenFinished)
        {
            case EffectEnd.Deactivate:
                SceneObject.SetActive(false);
                break;
            case EffectEnd.Destroy:
                Runtime.Destroy(SceneObject);
                break;
        }
    }
}
