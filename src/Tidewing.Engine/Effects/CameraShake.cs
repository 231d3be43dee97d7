using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Effects;

/// <summary>
/// Shakes its object (a camera, best a child of whatever moves the view) by an offset of its local
/// position and rotation. Each shake rises over its fade-in and dies over its fade-out; its strength is
/// <c>magnitude</c> and its speed <c>roughness</c>. Shakes running together add up. The offset is
/// applied after the late ticks; a position or rotation written by anything else meanwhile becomes the
/// new resting pose.
/// </summary>
public sealed class CameraShake : Component
{
    private const int AxisSeeds = 6;

    private Shake[] shakes = new Shake[8];
    private int count;
    private Vector3 restPosition;
    private Quaternion restRotation = Quaternion.Identity;
    private Vector3 writtenPosition;
    private Quaternion writtenRotation = Quaternion.Identity;
    private bool hasRest;
    private int nextSeed = 17;

    private struct Shake
    {
        public float Magnitude;
        public float Roughness;
        public float FadeIn;
        public float FadeOut;
        public float Age;
        public float NoiseTime;
        public int Seed;
    }

    /// <summary>Position offset per unit of magnitude, per axis.</summary>
    public Vector3 PositionInfluence { get; set; } = new(0.2f, 0.2f, 0.1f);

    /// <summary>Rotation offset in degrees per unit of magnitude, about x, y and z.</summary>
    public Vector3 RotationInfluence { get; set; } = new(0.6f, 0.6f, 1f);

    public bool UnscaledTime { get; set; }

    public int ActiveShakes => count;

    public Vector3 PositionOffset { get; private set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 RotationOffset { get; private set; }

    /// <summary>The share of a shake's strength at <paramref name="age"/> seconds: rising over the fade-in, then falling over the fade-out.</summary>
    public static float Envelope(float age, float fadeIn, float fadeOut)
    {
        if (age < 0f)
        {
            return 0f;
        }
        if (age < fadeIn)
        {
            return age / fadeIn;
        }
        float falling = age - MathF.Max(fadeIn, 0f);
        return fadeOut > 0f ? MathF.Max(0f, 1f - falling / fadeOut) : 0f;
    }

    /// <summary>Starts one shake.</summary>
    public void ShakeOnce(float magnitude, float roughness, float fadeInSeconds, float fadeOutSeconds)
    {
        if (!float.IsFinite(magnitude) || !float.IsFinite(roughness) || magnitude <= 0f)
        {
            return;
        }
        if (count == shakes.Length)
        {
            Array.Resize(ref shakes, shakes.Length * 2);
        }
        shakes[count++] = new Shake
        {
            Magnitude = magnitude,
            Roughness = MathF.Max(roughness, 0f),
            FadeIn = float.IsFinite(fadeInSeconds) ? MathF.Max(fadeInSeconds, 0f) : 0f,
            FadeOut = float.IsFinite(fadeOutSeconds) ? MathF.Max(fadeOutSeconds, 0f) : 0f,
            Seed = nextSeed += 7919,
        };
    }

    /// <summary>Ends every shake at once and puts the object back at rest.</summary>
    public void StopAll()
    {
        count = 0;
        PositionOffset = Vector3.Zero;
        RotationOffset = Vector3.Zero;
        Apply();
    }

    protected internal override void LateTick()
    {
        if (count == 0 && !hasRest)
        {
            return;
        }
        float dt = UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Vector3 position = Vector3.Zero;
        Vector3 rotation = Vector3.Zero;
        for (int i = count - 1; i >= 0; i--)
        {
            ref Shake shake = ref shakes[i];
            shake.Age += dt;
            shake.NoiseTime += dt * shake.Roughness;
            float strength = Envelope(shake.Age, shake.FadeIn, shake.FadeOut) * shake.Magnitude;
            if (shake.Age >= shake.FadeIn + shake.FadeOut)
            {
                shakes[i] = shakes[--count];
                continue;
            }
            position += Noise3(shake.NoiseTime, shake.Seed) * strength;
            rotation += Noise3(shake.NoiseTime, shake.Seed + AxisSeeds) * strength;
        }
        PositionOffset = position * PositionInfluence;
        RotationOffset = rotation * RotationInfluence;
        Apply();
    }

    protected internal override void WhenDeactivated()
    {
        count = 0;
        PositionOffset = Vector3.Zero;
        RotationOffset = Vector3.Zero;
        Apply();
    }

    private void Apply()
    {
        SceneObject owner = SceneObject;
        if (!hasRest || owner.LocalPosition != writtenPosition)
        {
            restPosition = owner.LocalPosition;
        }
        if (!hasRest || owner.LocalRotation != writtenRotation)
        {
            restRotation = owner.LocalRotation;
        }
        hasRest = count > 0;
        owner.LocalPosition = restPosition + PositionOffset;
        owner.LocalRotation = restRotation * Mathx.Euler(RotationOffset);
        writtenPosition = owner.LocalPosition;
        writtenRotation = owner.LocalRotation;
    }

    private static Vector3 Noise3(float time, int seed) =>
        new(SmoothNoise.Sample(time, seed), SmoothNoise.Sample(time, seed + 1), SmoothNoise.Sample(time, seed + 2));
}
