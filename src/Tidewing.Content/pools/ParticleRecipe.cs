using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Pools;

/// <summary>Shorthands for building the one-shot particle systems the effects are made of.</summary>
internal static class ParticleRecipe
{
    /// <summary>A child of <paramref name="parent"/> whose system fires one burst of <paramref name="count"/> when it appears.</summary>
    public static ParticleSystem Burst(SceneObject parent, string name, int count, float duration = 0.1f)
    {
        var node = new SceneObject(name);
        node.SetParent(parent, keepWorldPosition: false);
        ParticleSystem system = node.AddComponent<ParticleSystem>();
        system.Capacity = count;
        system.Looping = false;
        system.Duration = duration;
        system.RateOverTime = 0f;
        system.AddBurst(0f, count);
        system.Shape = ParticleShape.Sphere;
        system.Radius = 0.1f;
        return system;
    }

    /// <summary>A child whose system keeps emitting while it is active, as it moves.</summary>
    public static ParticleSystem Stream(SceneObject parent, string name, Vector3 position, int capacity)
    {
        var node = new SceneObject(name) { LocalPosition = position };
        node.SetParent(parent, keepWorldPosition: false);
        ParticleSystem system = node.AddComponent<ParticleSystem>();
        system.Capacity = capacity;
        system.Looping = true;
        system.RateOverTime = 0f;
        system.Shape = ParticleShape.Point;
        system.StartSpeed = 0f;
        return system;
    }

    /// <summary>Points the system's cone (its forward axis) along <paramref name="direction"/>.</summary>
    public static ParticleSystem Towards(this ParticleSystem system, Vector3 direction, float coneAngle)
    {
        system.Shape = ParticleShape.Cone;
        system.ConeAngle = coneAngle;
        Vector3 up = MathF.Abs(direction.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        system.SceneObject.LocalRotation = Mathx.LookRotation(direction, up);
        return system;
    }

    /// <summary>Colour over life through up to four keys.</summary>
    public static ColorGradient Fade(params ReadOnlySpan<(float Time, Color Color)> keys)
    {
        var gradient = new ColorGradient(Color.White);
        gradient.SetKeys(keys);
        return gradient;
    }
}
